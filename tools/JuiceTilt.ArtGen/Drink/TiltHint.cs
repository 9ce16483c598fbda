using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>
/// The hint phone leaning to one side with its liquid staying level, under a curved two-way
/// arrow, saying "tilt me left or right".
/// </summary>
public static class TiltHint
{
    public const int Size = 420;

    private const float Lean = -35;
    private const float PhoneScale = 0.86f;
    private const float PhoneY = Size / 2f + 28;

    /// <summary>The arrow's arc: radius around the phone's centre and half its sweep, in degrees.</summary>
    private const float ArcRadius = 182;
    private const float HalfSweep = 40;

    public static void Draw(SKCanvas canvas)
    {
        Arrow(canvas);
        canvas.Save();
        canvas.Translate(Size / 2f, PhoneY);
        canvas.Scale(PhoneScale);
        canvas.RotateDegrees(Lean);
        HintPhone.Draw(canvas, LevelLiquid);
        canvas.Restore();
    }

    /// <summary>Liquid under a flat surface with a pale shine line, turned back against the lean so it stays level.</summary>
    private static void LevelLiquid(SKCanvas canvas)
    {
        const float level = 4, depth = 180;
        canvas.RotateDegrees(-Lean);
        using (SKPaint fill = HintPhone.Liquid(level, depth)) canvas.DrawRect(new SKRect(-depth, level, depth, depth), fill);
        using SKPaint shine = Paints.Fill(ColorMath.WithOpacity(Palette.White, 0.45f));
        canvas.DrawRect(new SKRect(-depth, level + 5, depth, level + 10), shine);
    }

    /// <summary>A thick mint arc over the phone with a head at each end.</summary>
    private static void Arrow(SKCanvas canvas)
    {
        const float cx = Size / 2f, start = 270 - HalfSweep, sweep = 2 * HalfSweep;
        using var b = new SKPathBuilder();
        b.AddArc(new SKRect(cx - ArcRadius, PhoneY - ArcRadius, cx + ArcRadius, PhoneY + ArcRadius), start, sweep);
        using SKPath arc = b.Detach();
        using SKPaint pen = Paints.Stroke(Palette.Mint, 22);
        pen.StrokeCap = SKStrokeCap.Butt;
        using var stroked = new SKPathBuilder();
        pen.GetFillPath(arc, stroked);
        using SKPath shaft = stroked.Detach();
        using SKPath first = Head(cx, start, -1);
        using SKPath last = Head(cx, start + sweep, 1);
        using SKPath withFirst = shaft.Op(first, SKPathOp.Union) ?? shaft;
        using SKPath arrow = withFirst.Op(last, SKPathOp.Union) ?? withFirst;
        JuicyShape.Draw(canvas, arrow, ColorMath.Lighten(Palette.Mint, 0.3f), Palette.Mint, 4);
    }

    /// <summary>A rounded triangle at the arc's end at <paramref name="degrees"/>, pointing on along the arc.</summary>
    private static SKPath Head(float cx, float degrees, float onward)
    {
        float a = degrees * MathF.PI / 180f;
        var radial = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        var along = new SKPoint(-radial.Y * onward, radial.X * onward);
        SKPoint end = Shapes.OnCircle(cx, PhoneY, ArcRadius, a);
        const float half = 30, length = 40;
        return RoundedCorners.Polygon(
        [
            new(end.X + (radial.X * half), end.Y + (radial.Y * half)),
            new(end.X + (along.X * length), end.Y + (along.Y * length)),
            new(end.X - (radial.X * half), end.Y - (radial.Y * half)),
        ], 6);
    }
}
