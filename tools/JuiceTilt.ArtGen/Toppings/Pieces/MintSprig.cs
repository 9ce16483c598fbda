/*
 * Fans three leaves out from almost the same root near the bottom of the design space, leaving all
 * the drawing to Leaf.DrawAt.
 */
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>Two fresh mint leaves on a short stem.</summary>
public sealed class MintSprig : FruitPiece
{
    public static readonly MintSprig Instance = new();

    private static readonly SKColor Mint = new(0x3C, 0xC0, 0x6A);

    public override SKSize Design => new(230, 170);

    protected override void DrawDesign(SKCanvas canvas)
    {
        Leaf.DrawAt(canvas, new SKPoint(108, 150), 128, -2.55f, Mint);
        Leaf.DrawAt(canvas, new SKPoint(112, 150), 118, -0.62f, Mint);
        // Pointing almost straight up and drawn last, the shorter, lighter leaf overlaps the other
        // two.
        Leaf.DrawAt(canvas, new SKPoint(110, 152), 86, -1.6f, new SKColor(0x4C, 0xD0, 0x7A));
    }
}
