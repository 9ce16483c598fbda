using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Kit;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Badges;

/// <summary>
/// The "no internet" symbol of the offline popup: a Wi-Fi fan (dot and three arcs) in muted plum,
/// struck through by a red slash with a clear gap cut around it, so it reads on any backdrop.
/// The slash passes above the inner arc, leaving the dot and the smallest arc whole.
/// </summary>
public static class NoWifiArt
{
    private const int Size = 300;
    private const float Pen = 30, Gap = 8;
    private static readonly SKPoint Source = new(150, 232);
    private static readonly SKPoint SlashCentre = new(167, 141);
    private static readonly SKColor Arc = ColorMath.Mix(Palette.Plum, UiColors.Off, 0.45f);

    public static void Generate(ArtWriter writer) => ArtBitmap.Save(writer, "ui/no_wifi", Size, Size, Draw);

    private static void Draw(SKCanvas canvas)
    {
        using SKPath fan = Fan();
        using SKPath gap = Band(Pen + (2 * Gap), 128 + Gap);
        using SKPath cut = fan.Op(gap, SKPathOp.Difference) ?? throw new InvalidOperationException("the slash gap could not be cut out of the Wi-Fi arcs");
        JuicyShape.Draw(canvas, cut, ColorMath.Lighten(Arc, 0.12f), ColorMath.Darken(Arc, 0.08f), 3f);

        using SKPath slash = Band(Pen, 128);
        Effects.DropShadow(canvas, slash, 6, 5);
        using (SKPaint fill = Paints.Linear(Shapes.OnCircle(SlashCentre.X, SlashCentre.Y, Pen / 2, -MathF.PI / 4), Shapes.OnCircle(SlashCentre.X, SlashCentre.Y, Pen / 2, MathF.PI * 0.75f),
            [ColorMath.Lighten(UiColors.Remove, 0.2f), ColorMath.Darken(UiColors.Remove, 0.06f)]))
            canvas.DrawPath(slash, fill);
        Effects.InnerRim(canvas, slash, ColorMath.Darken(UiColors.Remove, 0.2f), 2.5f);
        Effects.Gloss(canvas, slash, 0.3f);
    }

    /// <summary>The dot and three arcs as one filled outline, opening upwards from <see cref="Source"/>.</summary>
    private static SKPath Fan()
    {
        using var b = new SKPathBuilder();
        b.AddCircle(Source.X, Source.Y, Pen * 0.72f, SKPathDirection.Clockwise);
        using SKPaint pen = Paints.Stroke(SKColors.White, Pen);
        foreach (float r in new[] { 58f, 106f, 154f })
        {
            using var arc = new SKPathBuilder();
            arc.ArcTo(new SKRect(Source.X - r, Source.Y - r, Source.X + r, Source.Y + r), -135, 90, true);
            using SKPath line = arc.Detach();
            using var stroked = new SKPathBuilder();
            pen.GetFillPath(line, stroked);
            using SKPath outline = stroked.Detach();
            b.AddPath(outline, SKPathAddMode.Append);
        }
        return b.Detach();
    }

    /// <summary>A round-ended bar through <see cref="SlashCentre"/>, running from the top left to the bottom right.</summary>
    private static SKPath Band(float thickness, float halfLength)
    {
        var rect = new SKRect(SlashCentre.X - halfLength, SlashCentre.Y - (thickness / 2), SlashCentre.X + halfLength, SlashCentre.Y + (thickness / 2));
        using SKPath bar = Shapes.RoundRect(rect, thickness / 2);
        using var b = new SKPathBuilder();
        b.AddPath(bar, SKMatrix.CreateRotationDegrees(45, SlashCentre.X, SlashCentre.Y), SKPathAddMode.Append);
        return b.Detach();
    }
}
