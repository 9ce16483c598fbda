/*
 * Draws the symbols for switch buttons from strokes and filled shapes, placed as fractions of s
 * around a centre point. The caller passes the colours in, so one drawing can serve different
 * button states. Methods share no state; the open eye alone takes its outline from a helper. Parts
 * are measured to meet, so moving one usually means moving its neighbours.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Kit;

/// <summary>Symbols of the switch buttons: a music note, a vibrating phone and open or closed eyes.</summary>
public static class ToggleGlyphs
{
    /// <summary>Two beamed eighth notes.</summary>
    public static void Music(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        using SKPaint fill = Paints.Fill(color);
        foreach ((float x, float y) in new[] { (cx - (s * 0.2f), cy + (s * 0.24f)), (cx + (s * 0.22f), cy + (s * 0.16f)) })
        {
            canvas.Save();
            // Translating before rotating lets the oval, drawn around the origin, tilt about its
            // own centre.
            canvas.Translate(x, y);
            canvas.RotateDegrees(-20);
            canvas.DrawOval(new SKRect(-s * 0.14f, -s * 0.1f, s * 0.14f, s * 0.1f), fill);
            canvas.Restore();
        }
        using SKPaint stem = Paints.Stroke(color, s * 0.075f);
        // Flat ends stop exactly at the given points, so the stem tops stay hidden inside the
        // beam. Each stem stands 0.12s right of its note head's centre.
        stem.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(cx - (s * 0.08f), cy + (s * 0.22f), cx - (s * 0.08f), cy - (s * 0.28f), stem);
        canvas.DrawLine(cx + (s * 0.34f), cy + (s * 0.14f), cx + (s * 0.34f), cy - (s * 0.36f), stem);
        using SKPath beam = RoundedCorners.Polygon([new(cx - (s * 0.115f), cy - (s * 0.24f)), new(cx + (s * 0.375f), cy - (s * 0.34f)), new(cx + (s * 0.375f), cy - (s * 0.46f)), new(cx - (s * 0.115f), cy - (s * 0.36f))], s * 0.03f);
        canvas.DrawPath(beam, fill);
    }

    /// <summary>A phone with little shake waves on both sides.</summary>
    public static void Vibrate(SKCanvas canvas, float cx, float cy, float s, SKColor color, SKColor screen)
    {
        canvas.Save();
        canvas.RotateDegrees(-12, cx, cy);
        using (SKPath phone = Shapes.RoundRect(new SKRect(cx - (s * 0.18f), cy - (s * 0.32f), cx + (s * 0.18f), cy + (s * 0.32f)), s * 0.08f))
        using (SKPaint body = Paints.Fill(color))
            canvas.DrawPath(phone, body);
        using (SKPaint glass = Paints.Fill(screen))
            canvas.DrawRoundRect(new SKRect(cx - (s * 0.12f), cy - (s * 0.24f), cx + (s * 0.12f), cy + (s * 0.18f)), s * 0.03f, s * 0.03f, glass);
        // Ends the tilt before the waves, which stay level around the same centre.
        canvas.Restore();
        using SKPaint wave = Paints.Stroke(color, s * 0.065f);
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < 2; i++)
            {
                float r = s * (0.3f + (i * 0.12f));
                // Each arc sweeps 50 degrees, centred on the horizontal: 155 to 205 on the left,
                // -25 to 25 on the right, with radii 0.3s and 0.42s.
                float start = side < 0 ? 155 : -25;
                canvas.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, 50, false, wave);
            }
    }

    /// <summary>An open eye: an almond outline with a big iris and a glint.</summary>
    public static void EyeOpen(SKCanvas canvas, float cx, float cy, float s, SKColor color, SKColor glint)
    {
        using SKPath almond = Almond(cx, cy, s);
        using (SKPaint outline = Paints.Stroke(color, s * 0.09f)) canvas.DrawPath(almond, outline);
        // The almond's edge lies 0.23s above the centre and its stroke reaches 0.045s inwards, so
        // a 0.15s iris leaves a thin gap of 0.035s.
        using (SKPaint iris = Paints.Fill(color)) canvas.DrawCircle(cx, cy, s * 0.15f, iris);
        using SKPaint shine = Paints.Fill(glint);
        canvas.DrawCircle(cx - (s * 0.05f), cy - (s * 0.05f), s * 0.05f, shine);
    }

    /// <summary>A closed eye: the lower lid curve with three lashes, calm and sleepy.</summary>
    public static void EyeClosed(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        using SKPaint pen = Paints.Stroke(color, s * 0.09f);
        using var b = new SKPathBuilder();
        b.MoveTo(cx - (s * 0.38f), cy - (s * 0.06f));
        // A quadratic curve passes halfway to its control point, so the lid's lowest point is
        // (-0.06s + 0.3s) / 2 = 0.12s, where the middle lash starts. The side lashes start on the
        // curve too, at 0.07s.
        b.QuadTo(cx, cy + (s * 0.3f), cx + (s * 0.38f), cy - (s * 0.06f));
        using SKPath lid = b.Detach();
        canvas.DrawPath(lid, pen);
        // Thins the same pen for the lashes, so the lid has to be drawn before this.
        pen.StrokeWidth = s * 0.075f;
        canvas.DrawLine(cx, cy + (s * 0.12f), cx, cy + (s * 0.3f), pen);
        canvas.DrawLine(cx - (s * 0.2f), cy + (s * 0.07f), cx - (s * 0.3f), cy + (s * 0.22f), pen);
        canvas.DrawLine(cx + (s * 0.2f), cy + (s * 0.07f), cx + (s * 0.3f), cy + (s * 0.22f), pen);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose of it. Control points 0.46s away give a
    /// lid height of 0.23s, and closing the path joins the outline at the corner.
    /// </summary>
    private static SKPath Almond(float cx, float cy, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - (s * 0.4f), cy);
        b.QuadTo(cx, cy - (s * 0.46f), cx + (s * 0.4f), cy);
        b.QuadTo(cx, cy + (s * 0.46f), cx - (s * 0.4f), cy);
        b.Close();
        return b.Detach();
    }
}
