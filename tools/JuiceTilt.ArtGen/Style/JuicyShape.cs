using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>
/// Draws a shape in the full house style in one call: soft drop shadow, vertical gradient,
/// darker-shade rim and top-left gloss. Most buttons, badges and fruit bodies start here.
/// </summary>
public static class JuicyShape
{
    public static void Draw(SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom, float rimWidth = 4f, bool shadow = true, float gloss = Palette.GlossAlpha)
    {
        if (shadow) Effects.DropShadow(canvas, shape);
        using (SKPaint fill = Paints.Vertical(shape.Bounds, top, bottom)) canvas.DrawPath(shape, fill);
        if (rimWidth > 0) Effects.InnerRim(canvas, shape, ColorMath.Darken(bottom, 0.18f), rimWidth);
        if (gloss > 0) Effects.Gloss(canvas, shape, gloss);
    }

    /// <summary>The same, with the gradient derived from one base colour.</summary>
    public static void Draw(SKCanvas canvas, SKPath shape, SKColor baseColor, float rimWidth = 4f, bool shadow = true) =>
        Draw(canvas, shape, ColorMath.Lighten(baseColor, 0.22f), ColorMath.Darken(baseColor, 0.08f), rimWidth, shadow);
}
