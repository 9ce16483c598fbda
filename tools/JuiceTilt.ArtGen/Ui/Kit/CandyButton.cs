using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Kit;

/// <summary>
/// The pressable look every button shares: a glossy gradient face sitting on a darker lip of
/// the same shape, like a chunky sweet, with a soft shadow under it. Pictures are drawn in the
/// up state; the game nudges the face down when pressed.
/// </summary>
public static class CandyButton
{
    /// <summary>Draws the lip, face, rim and gloss of <paramref name="face"/>; depth is the lip's height in px.</summary>
    public static void Draw(SKCanvas canvas, SKPath face, SKColor top, SKColor bottom, float depth)
    {
        using SKPath lip = Offset(face, 0, depth);
        Effects.DropShadow(canvas, lip, depth * 0.8f, depth * 0.9f);
        using (SKPaint under = Paints.Fill(ColorMath.Darken(bottom, 0.22f))) canvas.DrawPath(lip, under);
        JuicyShape.Draw(canvas, face, top, bottom, Math.Max(2.5f, depth * 0.35f), false);
        using var shine = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.35f), Math.Max(2f, depth * 0.3f));
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        canvas.Translate(0, depth * 0.5f);
        canvas.DrawPath(face, shine);
        canvas.Restore();
    }

    /// <summary>The same with the gradient taken from one base colour.</summary>
    public static void Draw(SKCanvas canvas, SKPath face, SKColor color, float depth) =>
        Draw(canvas, face, ColorMath.Lighten(color, 0.2f), ColorMath.Darken(color, 0.06f), depth);

    public static SKPath Offset(SKPath path, float dx, float dy)
    {
        using var b = new SKPathBuilder();
        b.AddPath(path, dx, dy, SKPathAddMode.Append);
        return b.Detach();
    }

    /// <summary>
    /// A pill face spanning 88% of the picture's width, raised so the lip and shadow fit below;
    /// its ends are half circles whatever the proportions.
    /// </summary>
    public static SKPath PillFace(float width, float height, out float depth)
    {
        depth = height * 0.07f;
        var rect = new SKRect(width * 0.06f, height * 0.07f, width * 0.94f, height - (height * 0.1f) - depth);
        return Shapes.RoundRect(rect, rect.Height / 2);
    }

    /// <summary>A round face of diameter 86% of the picture, raised so the lip and shadow fit below.</summary>
    public static SKPath RoundFace(float size, out float depth)
    {
        depth = size * 0.045f;
        float r = size * 0.4f;
        return Shapes.Circle(size / 2, (size / 2) - depth, r);
    }
}
