using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>What the cut face of a round fruit shows.</summary>
public enum FleshPattern
{
    CitrusSegments,
    KiwiSeeds,
    ScatteredSeeds,
    SeedsInGel,
    Arils,
    BananaDots,
    Hollow,
}

/// <summary>The colours and cut pattern of one kind of fruit wheel.</summary>
public sealed record WheelLook(SKColor Rind, SKColor Pith, SKColor Flesh, SKColor Seed, FleshPattern Pattern, float RindWidth = 9f, float PithWidth = 5f);
