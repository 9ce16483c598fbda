/*
 * Draws small multi-coloured pictures for button faces straight onto the caller's canvas. The
 * methods are independent: each takes a centre point and a scale s, places its parts as fractions
 * of s, and paints back to front, so the order of draw calls decides what covers what. Rotations
 * and clips sit between Save and Restore, which hands the canvas back with the transform and clip
 * it came with. Shapes, paints and effects come from the shared style helpers, the toppings from
 * the game's own pieces.
 */
using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Toppings.Pieces;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Kit;

/// <summary>Small coloured pictures on buttons: the shaker, a cup with a straw, a landscape and toppings.</summary>
public static class ObjectGlyphs
{
    /// <summary>
    /// Second colour of the cap, lid and body alike, so the three read as one piece of metal.
    /// </summary>
    private static readonly SKColor Steel = new(0xD8, 0xDC, 0xEA);

    /// <summary>A cocktail shaker with its cap, in soft steel with a pink band.</summary>
    public static void Shaker(SKCanvas canvas, float cx, float cy, float s)
    {
        canvas.Save();
        // Turning the canvas about the centre tilts the upright coordinates below as one, so the
        // parts stay aligned with each other.
        canvas.RotateDegrees(14, cx, cy);
        using (SKPath cap = Shapes.RoundRect(new SKRect(cx - (s * 0.09f), cy - (s * 0.46f), cx + (s * 0.09f), cy - (s * 0.34f)), s * 0.05f))
            JuicyShape.Draw(canvas, cap, SKColors.White, Steel, 2f, false);
        // Starts at -0.36s while the cap ends at -0.34s; the 0.02s overlap keeps a gap from
        // opening between them.
        using (SKPath lid = Shapes.Smooth([new(cx - (s * 0.13f), cy - (s * 0.36f)), new(cx + (s * 0.13f), cy - (s * 0.36f)), new(cx + (s * 0.22f), cy - (s * 0.14f)), new(cx - (s * 0.22f), cy - (s * 0.14f))], 0.3f))
            JuicyShape.Draw(canvas, lid, SKColors.White, Steel, 2f, false);
        using (SKPath body = Shapes.Smooth([new(cx - (s * 0.25f), cy - (s * 0.14f)), new(cx + (s * 0.25f), cy - (s * 0.14f)), new(cx + (s * 0.18f), cy + (s * 0.44f)), new(cx - (s * 0.18f), cy + (s * 0.44f))], 0.25f))
        {
            JuicyShape.Draw(canvas, body, SKColors.White, Steel, 2f, false);
            canvas.Save();
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            using SKPaint band = Paints.Fill(Palette.Pink);
            // Drawn 2s wide and cut by the clip, so the band follows the body's tapering sides
            // without working out their slope. It covers -0.14s to -0.02s, just under the lid.
            canvas.DrawRect(cx - s, cy - (s * 0.14f), s * 2, s * 0.12f, band);
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>A cup of orange juice with a bent striped straw.</summary>
    public static void StrawCup(SKCanvas canvas, float cx, float cy, float s)
    {
        // The straw goes first and starts at cy, below the cup's top edge at -0.18s, so the cup
        // painted later hides its lower end.
        using (var straw = new SKPathBuilder())
        {
            straw.MoveTo(cx + (s * 0.02f), cy);
            straw.LineTo(cx + (s * 0.12f), cy - (s * 0.36f));
            straw.LineTo(cx + (s * 0.32f), cy - (s * 0.44f));
            using SKPath line = straw.Detach();
            using SKPaint pink = Paints.Stroke(Palette.Pink, s * 0.1f);
            canvas.DrawPath(line, pink);
            using SKPaint stripes = Paints.Stroke(SKColors.White, s * 0.1f);
            // Round caps would lengthen each dash by half the stroke, 0.05s at both ends, and
            // close the 0.08s gaps where the pink shows.
            stripes.StrokeCap = SKStrokeCap.Butt;
            stripes.PathEffect = SKPathEffect.CreateDash([s * 0.06f, s * 0.08f], 0);
            canvas.DrawPath(line, stripes);
        }
        using SKPath cup = Shapes.Smooth([new(cx - (s * 0.3f), cy - (s * 0.18f)), new(cx + (s * 0.3f), cy - (s * 0.18f)), new(cx + (s * 0.22f), cy + (s * 0.44f)), new(cx - (s * 0.22f), cy + (s * 0.44f))], 0.25f);
        using (SKPaint glass = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.9f))) canvas.DrawPath(cup, glass);
        canvas.Save();
        canvas.ClipPath(cup, SKClipOperation.Intersect, true);
        // The gradient ends at 0.44s, level with the cup's base, though the rectangle runs on to
        // 0.94s and is clipped. The juice starts 0.12s below the cup's top, leaving a strip of
        // empty glass.
        using (SKPaint juice = Paints.Vertical(new SKRect(cx, cy - (s * 0.06f), cx, cy + (s * 0.44f)), Palette.Sun, Palette.Coral))
            canvas.DrawRect(cx - s, cy - (s * 0.06f), s * 2, s, juice);
        canvas.Restore();
        Effects.InnerRim(canvas, cup, ColorMath.WithOpacity(Palette.Plum, 0.25f), s * 0.025f);
        Effects.Gloss(canvas, cup, 0.6f);
    }

    /// <summary>A tiny framed landscape: sky, sun and two green hills on a rounded picture.</summary>
    public static void Landscape(SKCanvas canvas, float cx, float cy, float s)
    {
        var frame = new SKRect(cx - (s * 0.42f), cy - (s * 0.34f), cx + (s * 0.42f), cy + (s * 0.34f));
        using SKPath picture = Shapes.RoundRect(frame, s * 0.12f);
        // Must come before the clip, which would cut off the shadow outside the picture.
        Effects.DropShadow(canvas, picture, s * 0.03f, s * 0.03f);
        canvas.Save();
        canvas.ClipPath(picture, SKClipOperation.Intersect, true);
        using (SKPaint sky = Paints.Vertical(frame, ColorMath.Lighten(Palette.Sky, 0.1f), ColorMath.Lighten(Palette.Sky, 0.5f))) canvas.DrawRect(frame, sky);
        using (SKPaint sun = Paints.Fill(Palette.Sun)) canvas.DrawCircle(cx + (s * 0.2f), cy - (s * 0.13f), s * 0.09f, sun);
        // The hills are circles with their centres below the frame, so just their tops show: the
        // far one peaks at 0.45s - 0.42s = 0.03s below centre, the near one at 0.16s, painted over
        // it.
        using (SKPaint far = Paints.Fill(ColorMath.Lighten(Palette.Mint, 0.2f))) canvas.DrawCircle(cx - (s * 0.2f), cy + (s * 0.45f), s * 0.42f, far);
        using (SKPaint near = Paints.Fill(ColorMath.Darken(Palette.Mint, 0.08f))) canvas.DrawCircle(cx + (s * 0.28f), cy + (s * 0.58f), s * 0.42f, near);
        canvas.Restore();
        Effects.InnerRim(canvas, picture, SKColors.White, s * 0.045f);
    }

    /// <summary>An ice cube with a lemon wheel leaning on it, the same pieces that float in the glass.</summary>
    public static void Toppings(SKCanvas canvas, float cx, float cy, float s)
    {
        IceCube.Solid.Draw(canvas, new SKRect(cx - (s * 0.46f), cy - (s * 0.42f), cx + (s * 0.1f), cy + (s * 0.14f)));
        canvas.Save();
        // The pivot is the middle of the wheel's rectangle, (-0.18s + 0.46s) / 2 = 0.14s across
        // and 0.12s down, so the wheel turns in place instead of swinging away from the cube.
        canvas.RotateDegrees(-18, cx + (s * 0.14f), cy + (s * 0.12f));
        Wheel.Lemon.Draw(canvas, new SKRect(cx - (s * 0.18f), cy - (s * 0.2f), cx + (s * 0.46f), cy + (s * 0.44f)));
        canvas.Restore();
    }
}
