/*
 * Layers a dark radial body, a lighter rim glow, gloss and two highlights into one pearl, with
 * every coordinate fixed in a 200 by 200 design space that FruitPiece.Draw scales to the box.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A chewy tapioca pearl: dark caramel, slightly translucent edge, wet highlight.</summary>
public sealed class BobaPearl : FruitPiece
{
    public static readonly BobaPearl Instance = new();

    public override SKSize Design => new(200, 200);

    protected override void DrawDesign(SKCanvas canvas)
    {
        using SKPath body = Shapes.Circle(100, 100, 96);
        using (SKPaint fill = Paints.Radial(new SKPoint(78, 74), 150,
            [new SKColor(0x8A, 0x55, 0x3A), new SKColor(0x4A, 0x28, 0x1C), new SKColor(0x2A, 0x14, 0x10)], [0f, 0.5f, 1f]))
            canvas.DrawPath(body, fill);
        // The glow is transparent out to 0.78 of the radius, about 75 units, so only the outer
        // ring lightens.
        using (SKPaint rim = Paints.Radial(new SKPoint(100, 100), 96,
            [ColorMath.WithOpacity(new SKColor(0xB0, 0x70, 0x4A), 0), ColorMath.WithOpacity(new SKColor(0xB0, 0x70, 0x4A), 0.45f)], [0.78f, 1f]))
            canvas.DrawPath(body, rim);
        Effects.Gloss(canvas, body, 0.3f);
        // Nothing clips this blur; it stays on the pearl because the oval lies well inside the
        // body.
        using (SKPaint shine = Paints.Blurred(ColorMath.WithOpacity(SKColors.White, 0.85f), 4))
            canvas.DrawOval(new SKRect(46, 40, 92, 66), shine);
        Effects.Sparkle(canvas, 140, 150, 12, 0.45f);
    }
}
