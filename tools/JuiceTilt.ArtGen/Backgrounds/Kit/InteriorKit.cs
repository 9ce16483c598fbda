/*
 * Draws indoor props straight onto the caller's canvas, with no state kept between calls. Each
 * prop is built back to front, so later pieces hide the raw edges of earlier ones and the order of
 * the calls is part of the picture. Positions are measured from a standing line, a top edge or a
 * hanging point, with y growing downwards. Window also calls back into the scene to paint what
 * lies behind its glass.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Kit;

/// <summary>Furniture and props for the indoor scenes: windows, shelves, lamps, counters.</summary>
public static class InteriorKit
{
    public static readonly SKColor Wood = new(0xC8, 0x8A, 0x5A);

    /// <summary>
    /// A window whose opening shows <paramref name="view"/>, inside a thick cream frame with a
    /// cross of glazing bars. An arched window rounds its top into a half circle.
    /// </summary>
    public static void Window(SKCanvas canvas, SKRect rect, bool arched, SKColor frame, Action<SKCanvas, SKRect> view)
    {
        using SKPath outer = Opening(rect, arched, 0);
        using SKPath inner = Opening(rect, arched, 26);
        // Fills the whole outer shape; the view then covers the middle, leaving a margin of 26
        // pixels as the frame.
        JuicyShape.Draw(canvas, outer, ColorMath.Lighten(frame, 0.2f), frame, 4, true, 0f);
        canvas.Save();
        canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        // The callback gets the bounding box of the opening, not its outline. Under an arch the
        // box has corners outside the curve, and the clip trims whatever is drawn there.
        view(canvas, inner.Bounds);
        using (SKPaint pane = Paints.Linear(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [ColorMath.WithOpacity(SKColors.White, 0.35f), ColorMath.WithOpacity(SKColors.White, 0f), ColorMath.WithOpacity(SKColors.White, 0.12f)], [0f, 0.5f, 1f]))
            canvas.DrawRect(rect, pane);
        // Ends the clip before the bars are drawn, along with any transform the view set without a
        // save of its own.
        canvas.Restore();
        canvas.Save();
        canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        using SKPaint bar = Paints.Stroke(frame, 16);
        canvas.DrawLine(rect.MidX, rect.Top, rect.MidX, rect.Bottom, bar);
        // In an arched window the crossbar sits where the curve meets the straight sides. The
        // inset cancels out: at top 100 and width 400 the opening starts at 126 with radius 174,
        // which gives 300, the same as 100 + 200.
        float crossY = arched ? rect.Top + (rect.Width / 2) : rect.MidY;
        canvas.DrawLine(rect.Left, crossY, rect.Right, crossY, bar);
        canvas.Restore();
        Effects.InnerRim(canvas, inner, ColorMath.WithOpacity(ColorMath.Darken(frame, 0.3f), 0.35f), 6);
        using SKPath sill = Shapes.RoundRect(new SKRect(rect.Left - 30, rect.Bottom - 8, rect.Right + 30, rect.Bottom + 26), 12);
        JuicyShape.Draw(canvas, sill, ColorMath.Lighten(frame, 0.25f), ColorMath.Darken(frame, 0.05f), 0, true, 0.3f);
    }

    /// <summary>
    /// Builds the outline shrunk by inset on every side; the caller disposes it. An arched opening
    /// must be at least half as tall as it is wide, or the curve would start below the bottom edge.
    /// </summary>
    private static SKPath Opening(SKRect rect, bool arched, float inset)
    {
        var r = SKRect.Inflate(rect, -inset, -inset);
        if (!arched) return Shapes.RoundRect(r, 18);
        using var b = new SKPathBuilder();
        float radius = r.Width / 2;
        b.MoveTo(r.Left, r.Bottom);
        b.LineTo(r.Left, r.Top + radius);
        // The oval's box is a square as wide as the opening; starting at 180 degrees (left) and
        // sweeping 180 passes over the top to the right side.
        b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + (radius * 2)), 180, 180, false);
        b.LineTo(r.Right, r.Bottom);
        b.Close();
        return b.Detach();
    }

    /// <summary>A wooden shelf board with a soft shadow on the wall below it.</summary>
    public static void Shelf(SKCanvas canvas, float left, float right, float y, SKColor wood)
    {
        using SKPath board = Shapes.RoundRect(new SKRect(left, y, right, y + 26), 10);
        // Here y is the top of the board, so a prop whose bottom equals y stands on it.
        JuicyShape.Draw(canvas, board, ColorMath.Lighten(wood, 0.15f), ColorMath.Darken(wood, 0.1f), 0, true, 0.25f);
    }

    /// <summary>A rounded mug standing on <paramref name="bottom"/>, handle to the right.</summary>
    public static void Mug(SKCanvas canvas, float x, float bottom, float size, SKColor color)
    {
        // The handle is a full ring, drawn first so that the body hides its inner part. At size
        // 100 its centre lies 50 right of x, while the body ends at 45.
        using (SKPaint handle = Paints.Stroke(ColorMath.Darken(color, 0.08f), size * 0.14f))
            canvas.DrawCircle(x + (size * 0.5f), bottom - (size * 0.5f), size * 0.22f, handle);
        using SKPath body = Shapes.RoundRect(new SKRect(x - (size * 0.45f), bottom - size, x + (size * 0.45f), bottom), size * 0.2f);
        JuicyShape.Draw(canvas, body, color, 3f);
    }

    /// <summary>A glass jar with coloured contents and a wooden lid.</summary>
    public static void Jar(SKCanvas canvas, float x, float bottom, float w, float h, SKColor contents)
    {
        var glass = new SKRect(x - (w / 2), bottom - h, x + (w / 2), bottom);
        using SKPath body = Shapes.RoundRect(glass, w * 0.22f);
        using (SKPaint fill = Paints.Fill(ColorMath.WithOpacity(new SKColor(0xE8, 0xF6, 0xFF), 0.55f))) canvas.DrawPath(body, fill);
        canvas.Save();
        // The contents rectangle starts 35% down and is a full h tall, so it runs past the base;
        // the clip cuts it to the jar's rounded corners.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (SKPaint stuff = Paints.Vertical(glass, ColorMath.Lighten(contents, 0.15f), contents))
            canvas.DrawRect(glass.Left, glass.Top + (h * 0.35f), w, h, stuff);
        canvas.Restore();
        Effects.Gloss(canvas, body, 0.5f);
        using SKPath lid = Shapes.RoundRect(new SKRect(x - (w * 0.42f), bottom - h - (h * 0.12f), x + (w * 0.42f), bottom - h + (h * 0.04f)), 6);
        // The lid rises 0.12 of h above the glass, so a jar of height 100 needs 112 of free space.
        JuicyShape.Draw(canvas, lid, Wood, 0, false);
    }

    /// <summary>A potted plant: a rounded pot and a fan of long leaves.</summary>
    public static void PottedPlant(SKCanvas canvas, float x, float bottom, float size, SKColor pot, SKColor leaf)
    {
        Effects.WithShadow(canvas, size * 0.03f, size * 0.04f, c =>
        {
            // Degrees, with -90 pointing straight up. Order matters: the first five leaves are
            // long, and the last two are short and lie over them.
            float[] angles = [-150, -120, -95, -70, -40, -135, -55];
            for (int i = 0; i < angles.Length; i++)
            {
                float a = angles[i] * MathF.PI / 180f;
                float len = size * (i < 5 ? 0.75f : 0.55f);
                c.Save();
                // Leaves pivot 0.45 of size above the base, just below the pot's rim at 0.5, so
                // the pot drawn afterwards covers their roots. Each blade is modelled along the x
                // axis, hence translate first, then rotate.
                c.Translate(x, bottom - (size * 0.45f));
                c.RotateRadians(a);
                using SKPath blade = Shapes.Smooth([new(0, 0), new(len * 0.5f, -len * 0.16f), new(len, 0), new(len * 0.5f, len * 0.16f)], 0.9f);
                SKColor tone = ColorMath.Lighten(leaf, i % 2 * 0.12f);
                using SKPaint fill = Paints.Linear(new SKPoint(0, 0), new SKPoint(len, 0), [ColorMath.Darken(tone, 0.1f), ColorMath.Lighten(tone, 0.15f)]);
                c.DrawPath(blade, fill);
                c.Restore();
            }
            using SKPath body = Shapes.Smooth([new(x - (size * 0.34f), bottom - (size * 0.5f)), new(x + (size * 0.34f), bottom - (size * 0.5f)), new(x + (size * 0.24f), bottom), new(x - (size * 0.24f), bottom)], 0.3f);
            JuicyShape.Draw(c, body, pot, 3f, false);
        });
    }

    /// <summary>A pendant lamp on a cord from the ceiling, with a warm pool of light under its shade.</summary>
    public static void PendantLamp(SKCanvas canvas, float x, float y, float size, SKColor shade)
    {
        using (SKPaint cord = Paints.Stroke(ColorMath.WithOpacity(Palette.Plum, 0.7f), 4))
            canvas.DrawLine(x, -10, x, y, cord);
        // Glow, bulb, then shade. At size 100 the bulb spans 30 to 70 below y and the shade ends
        // at 52, so only the bulb's lower part peeks out.
        LightKit.Glow(canvas, x, y + (size * 0.6f), size * 2.4f, new SKColor(0xFF, 0xF0, 0xB0), 0.9f);
        using (SKPaint bulb = Paints.Fill(new SKColor(0xFF, 0xF4, 0xC8)))
            canvas.DrawCircle(x, y + (size * 0.5f), size * 0.2f, bulb);
        using SKPath dome = Shapes.Smooth([new(x - (size * 0.12f), y), new(x + (size * 0.12f), y), new(x + (size * 0.5f), y + (size * 0.52f)), new(x - (size * 0.5f), y + (size * 0.52f))], 0.35f);
        JuicyShape.Draw(canvas, dome, shade, 3f);
    }

    /// <summary>A counter across the scene: a rounded top edge over a front of panelled doors.</summary>
    public static void Counter(SKCanvas canvas, float top, float width, float bottom, SKColor worktop, SKColor front)
    {
        using (SKPaint body = Paints.Vertical(new SKRect(0, top, width, bottom), front, ColorMath.Darken(front, 0.15f)))
            canvas.DrawRect(0, top, width, bottom - top, body);
        using SKPaint seam = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Darken(front, 0.3f), 0.35f), 6);
        // Doors have a fixed width of 180, and the last takes what is left: a width of 1000 puts
        // the final seam at 900 and leaves 100.
        for (float x = 180; x < width; x += 180)
            canvas.DrawLine(x, top + 70, x, bottom, seam);
        using SKPath slab = Shapes.RoundRect(new SKRect(-30, top - 18, width + 30, top + 44), 20);
        // Drawn last to cover the front's upper edge. It begins 18 above top and overhangs 30 at
        // each side, which keeps the rounded ends outside the given width.
        JuicyShape.Draw(canvas, slab, ColorMath.Lighten(worktop, 0.15f), ColorMath.Darken(worktop, 0.1f), 0, true, 0.3f);
    }
}
