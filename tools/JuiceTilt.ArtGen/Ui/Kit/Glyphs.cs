using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Kit;

/// <summary>
/// The simple one-colour symbols on buttons (arrows, cross, plus, play...). Each is drawn
/// centred on a point and scaled by <c>s</c>, the side of the square it should fill, with
/// thick round strokes so it stays legible when a button is shown small.
/// </summary>
public static class Glyphs
{
    public static SKPaint Pen(SKColor color, float s) => Paints.Stroke(color, s * 0.15f);

    public static void Chevron(SKCanvas canvas, float cx, float cy, float s, SKColor color, float direction)
    {
        using SKPaint pen = Pen(color, s);
        using var b = new SKPathBuilder();
        b.MoveTo(cx - (direction * s * 0.12f), cy - (s * 0.3f));
        b.LineTo(cx + (direction * s * 0.18f), cy);
        b.LineTo(cx - (direction * s * 0.12f), cy + (s * 0.3f));
        using SKPath path = b.Detach();
        canvas.DrawPath(path, pen);
    }

    /// <summary>A left arrow with a shaft, for going back a screen.</summary>
    public static void BackArrow(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        using SKPaint pen = Pen(color, s);
        using var b = new SKPathBuilder();
        b.MoveTo(cx - (s * 0.02f), cy - (s * 0.3f));
        b.LineTo(cx - (s * 0.3f), cy);
        b.LineTo(cx - (s * 0.02f), cy + (s * 0.3f));
        b.MoveTo(cx - (s * 0.28f), cy);
        b.LineTo(cx + (s * 0.3f), cy);
        using SKPath path = b.Detach();
        canvas.DrawPath(path, pen);
    }

    public static void Cross(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        using SKPaint pen = Pen(color, s);
        float d = s * 0.24f;
        canvas.DrawLine(cx - d, cy - d, cx + d, cy + d, pen);
        canvas.DrawLine(cx + d, cy - d, cx - d, cy + d, pen);
    }

    public static void Plus(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        using SKPaint pen = Pen(color, s);
        float d = s * 0.3f;
        canvas.DrawLine(cx - d, cy, cx + d, cy, pen);
        canvas.DrawLine(cx, cy - d, cx, cy + d, pen);
    }

    public static void Minus(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        using SKPaint pen = Pen(color, s);
        canvas.DrawLine(cx - (s * 0.28f), cy, cx + (s * 0.28f), cy, pen);
    }

    public static void Exclamation(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        using SKPaint pen = Pen(color, s);
        pen.StrokeWidth = s * 0.17f;
        canvas.DrawLine(cx, cy - (s * 0.3f), cx, cy + (s * 0.08f), pen);
        using SKPaint dot = Paints.Fill(color);
        canvas.DrawCircle(cx, cy + (s * 0.3f), s * 0.1f, dot);
    }

    /// <summary>A plump rounded triangle pointing right, nudged right so it looks centred.</summary>
    public static void Play(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        using SKPath tri = RoundedCorners.Polygon([new(cx - (s * 0.24f), cy - (s * 0.34f)), new(cx + (s * 0.36f), cy), new(cx - (s * 0.24f), cy + (s * 0.34f))], s * 0.08f);
        using SKPaint fill = Paints.Fill(color);
        canvas.DrawPath(tri, fill);
    }

    /// <summary>A play triangle on a rounded screen: the "watch a video" symbol.</summary>
    public static void Video(SKCanvas canvas, float cx, float cy, float s, SKColor color, SKColor triangle)
    {
        using SKPath screen = Shapes.RoundRect(new SKRect(cx - (s * 0.46f), cy - (s * 0.34f), cx + (s * 0.46f), cy + (s * 0.34f)), s * 0.16f);
        using (SKPaint fill = Paints.Fill(color)) canvas.DrawPath(screen, fill);
        Play(canvas, cx + (s * 0.02f), cy, s * 0.5f, triangle);
    }

    /// <summary>A strike across a symbol: first a gap in the button colour, then the stroke itself.</summary>
    public static void Slash(SKCanvas canvas, float cx, float cy, float s, SKColor color, SKColor gap)
    {
        float d = s * 0.36f;
        using SKPaint cut = Paints.Stroke(gap, s * 0.26f);
        canvas.DrawLine(cx - d, cy - d, cx + d, cy + d, cut);
        using SKPaint pen = Paints.Stroke(color, s * 0.11f);
        canvas.DrawLine(cx - d, cy - d, cx + d, cy + d, pen);
    }
}
