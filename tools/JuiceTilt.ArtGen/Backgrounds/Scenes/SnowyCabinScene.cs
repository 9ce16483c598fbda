/*
 * Composes the evening from the sky forwards, with hills painted between the peaks, the far pines,
 * the cabin and the near pines so that each one hides the base of what stands behind it. Mountain
 * and Cabin work from a ground position and take all other measures relative to it, so they can be
 * moved by their arguments alone. Both clip the canvas for surface detail and must restore it
 * before going on. The stars and the snowfall share one generator, so a different number of stars
 * also rearranges the flakes.
 */
using JuiceTilt.ArtGen.Backgrounds.Kit;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Scenes;

/// <summary>
/// A winter evening: a lilac twilight over snowy peaks, snow-capped pines and a log cabin
/// whose windows glow warm orange, with snow drifting down over everything.
/// </summary>
public sealed class SnowyCabinScene : Scene
{
    private static readonly SKColor Snow = new(0xF4, 0xF8, 0xFF);
    private static readonly SKColor SnowShade = new(0xC8, 0xD4, 0xF2);
    private static readonly SKColor Pine = new(0x2E, 0x8C, 0x78);

    public override float IconTop => 420;

    public override void Draw(SKCanvas canvas)
    {
        var rng = SeededRandom.For("snow");
        // The colour stops are fractions of 1200, so the middle tones fall at 540 and 936 and the
        // pink arrives near the horizon; the hills cover the lower part of the full-height
        // rectangle.
        using (SKPaint sky = Paints.Vertical(new SKRect(0, 0, Width, 1200),
            [new SKColor(0x2E, 0x3C, 0x8A), new SKColor(0x6A, 0x6C, 0xC8), new SKColor(0xC0, 0x9C, 0xDA), new SKColor(0xFF, 0xC6, 0xC8)], [0f, 0.45f, 0.78f, 1f]))
            canvas.DrawRect(0, 0, Width, Height, sky);
        SkyKit.Stars(canvas, rng, new SKRect(0, 0, Width, 700), 70);
        SkyKit.Moon(canvas, 820, 300, 90);
        Mountain(canvas, 280, 1000, 360);
        Mountain(canvas, 800, 1040, 300);
        LandKit.Hill(canvas, Width, 1140, 30, 1.0f, 0.3f, Snow, SnowShade, Height);
        // Eight small trees from 300 to 790. The sine shifts each base by at most 10, for example
        // to about 1140 at x = 300, and takes nothing from the generator.
        for (float x = 300; x < 800; x += 70) LandKit.Pine(canvas, x, 1150 + (MathF.Sin(x) * 10), 120, ColorMath.Lighten(Pine, 0.3f), true);
        LandKit.Hill(canvas, Width, 1290, 40, 0.8f, 2.0f, Snow, SnowShade, Height);
        Cabin(canvas, 800, 1330);
        LandKit.Hill(canvas, Width, 1480, 30, 1.3f, 4.2f, Snow, new SKColor(0xD8, 0xE2, 0xF8), Height);
        LandKit.Pine(canvas, 90, 1560, 560, Pine, true);
        LandKit.Pine(canvas, 250, 1520, 380, ColorMath.Lighten(Pine, 0.1f), true);
        LandKit.Pine(canvas, 1010, 1580, 460, Pine, true);
        // Comes last so that flakes fall in front of the near pines too.
        Snowfall(canvas, rng);
    }

    private static void Mountain(SKCanvas canvas, float x, float baseY, float height)
    {
        // The slopes run on to 160 below baseY, which puts the mountain's flat foot behind the
        // first snowy hill.
        float half = height * 0.95f;
        using SKPath body = Shapes.Smooth([new(x, baseY - height), new(x + (half * 0.5f), baseY - (height * 0.45f)), new(x + half, baseY + 160), new(x - half, baseY + 160), new(x - (half * 0.5f), baseY - (height * 0.45f))], 0.35f);
        using (SKPaint fill = Paints.Vertical(body.Bounds, new SKColor(0xA8, 0xA4, 0xE0), new SKColor(0xC8, 0xB4, 0xE4))) canvas.DrawPath(body, fill);
        canvas.Save();
        // The cap is deliberately larger than the peak, rising to 1.4 times the height, and the
        // clip cuts it to the slopes. Only its wavy lower edge shows: for baseY 1000 and height
        // 360 it is set between about 762 and 802.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using SKPath cap = Shapes.Smooth([new(x - half, baseY - (height * 0.62f)), new(x - (half * 0.25f), baseY - (height * 0.56f)), new(x, baseY - (height * 0.66f)), new(x + (half * 0.28f), baseY - (height * 0.55f)), new(x + half, baseY - (height * 0.64f)), new(x, baseY - (height * 1.4f))], 0.5f);
        using (SKPaint snow = Paints.Fill(Snow)) canvas.DrawPath(cap, snow);
        canvas.Restore();
    }

    /// <summary>A log cabin: warm wooden walls, a roof under thick snow, glowing windows and a smoking chimney.</summary>
    private static void Cabin(SKCanvas canvas, float x, float ground)
    {
        var logs = new SKColor(0xB0, 0x6A, 0x44);
        var light = new SKColor(0xFF, 0xC0, 0x5A);
        // Puffs drift right and up while growing and fading, from radius 26 at opacity 0.55 to
        // radius 56 at 0.25. They are painted before the shadowed group, so they stay out of its
        // shadow and the chimney covers the bottom of the first.
        for (int i = 0; i < 4; i++)
        {
            using SKPaint smoke = Paints.Blurred(ColorMath.WithOpacity(SKColors.White, 0.55f - (i * 0.1f)), 6);
            canvas.DrawCircle(x + 115 + (i * 22), ground - 420 - (i * 70), 26 + (i * 10), smoke);
        }
        Effects.WithShadow(canvas, 10, 14, c =>
        {
            using (SKPath chimney = Shapes.RoundRect(new SKRect(x + 90, ground - 400, x + 140, ground - 250), 8))
                JuicyShape.Draw(c, chimney, new SKColor(0xC8, 0x7A, 0x6A), 0f, false);
            // The gable reaches 10 below the top of the walls, so no gap opens between them, and
            // it hides the foot of the chimney.
            using (SKPath gable = Shapes.Polygon([new(x - 190, ground - 240), new(x, ground - 380), new(x + 190, ground - 240)]))
            using (SKPaint wood = Paints.Fill(ColorMath.Darken(logs, 0.12f)))
                c.DrawPath(gable, wood);
            using SKPath walls = Shapes.RoundRect(new SKRect(x - 190, ground - 250, x + 190, ground), 16);
            JuicyShape.Draw(c, walls, ColorMath.Lighten(logs, 0.1f), ColorMath.Darken(logs, 0.1f), 4, false, 0f);
            c.Save();
            // Seams overshoot the walls by 10 on both sides and are cut here. The clip has to end
            // before the windows, whose glow spreads beyond the walls.
            c.ClipPath(walls, SKClipOperation.Intersect, true);
            using (SKPaint seam = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Darken(logs, 0.35f), 0.4f), 5))
                for (float y = ground - 220; y < ground; y += 36) c.DrawLine(x - 200, y, x + 200, y, seam);
            c.Restore();
            foreach (SKRect win in new[] { new SKRect(x - 150, ground - 190, x - 60, ground - 100), new SKRect(x + 60, ground - 190, x + 150, ground - 100) })
            {
                // Painted before its own pane so the glass stays crisp. A radius of 150 from x +
                // 105 reaches x - 45, short of the left pane's edge at x - 60, so the second glow
                // does not wash over the first window.
                LightKit.Glow(c, win.MidX, win.MidY, 150, light, 0.6f);
                using SKPath pane = Shapes.RoundRect(win, 10);
                JuicyShape.Draw(c, pane, new SKColor(0xFF, 0xE6, 0x8A), light, 6, false, 0.3f);
                using SKPaint bar = Paints.Stroke(ColorMath.Darken(logs, 0.1f), 8);
                c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, bar);
                c.DrawLine(win.Left, win.MidY, win.Right, win.MidY, bar);
            }
            using (SKPath door = Shapes.RoundRect(new SKRect(x - 36, ground - 170, x + 36, ground + 6), 18))
                JuicyShape.Draw(c, door, new SKColor(0x8A, 0x4A, 0x34), 3f, false);
            using SKPath roof = Shapes.Smooth([new(x, ground - 400), new(x + 250, ground - 230), new(x + 235, ground - 205), new(x, ground - 330), new(x - 235, ground - 205), new(x - 250, ground - 230)], 0.35f);
            // The roof comes last in the group: it covers the gable's peak and the top of the
            // glow, and its eaves stand 60 out from the walls.
            JuicyShape.Draw(c, roof, Snow, SnowShade, 0, false, 0.5f);
        });
        using SKPath drift = Shapes.Oval(new SKRect(x - 260, ground - 24, x + 260, ground + 40));
        using SKPaint drifts = Paints.Vertical(drift.Bounds, Snow, SnowShade);
        // Painted after the cabin so that the snow buries the foot of the walls and the door,
        // which ends 6 below ground.
        canvas.DrawPath(drift, drifts);
    }

    /// <summary>Softly blurred flakes: small and faint far away, a few big ones close to the lens.</summary>
    private static void Snowfall(SKCanvas canvas, SeededRandom rng)
    {
        for (int i = 0; i < 160; i++)
        {
            // About one flake in ten is large, with radius 9 to 16. Opacity comes from the same
            // range for both sizes, while blur follows the radius, so a flake of 10 is softened by
            // 3.
            float r = rng.Chance(0.1f) ? rng.Range(9, 16) : rng.Range(2.5f, 6);
            using SKPaint flake = Paints.Blurred(ColorMath.WithOpacity(SKColors.White, rng.Range(0.5f, 0.9f)), r * 0.3f);
            canvas.DrawCircle(rng.Range(0, Width), rng.Range(0, Height), r, flake);
        }
    }
}
