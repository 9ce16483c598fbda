using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>What the cut face of a fruit wedge shows.</summary>
public enum WedgePattern
{
    Citrus,
    Watermelon,
    AppleCore,
    Pit,
    Fibres,
    Pineapple,
}

/// <summary>Colours, cut pattern and opening angle (degrees) of one kind of fruit wedge.</summary>
public sealed record WedgeLook(SKColor Skin, SKColor Pith, SKColor Flesh, SKColor Accent, WedgePattern Pattern, float SpanDegrees, float SkinWidth = 9f, float PithWidth = 5f);
