using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Kit;

/// <summary>Skies for the scenes: gradients, sun, moon, clouds and stars.</summary>
public static class SkyKit
{
    /// <summary>Fills <paramref name="rect"/> with an evenly spaced top-to-bottom gradient.</summary>
    public static void Gradient(SKCanvas canvas, SKRect rect, params SKColor[] colors)
    {
        using SKPaint paint = Paints.Vertical(rect, colors, null);
        canvas.DrawRect(rect, paint);
    }

    /// <summary>A warm sun: a wide soft halo, two faint rings and a gradient disc.</summary>
    public static void Sun(SKCanvas canvas, float x, float y, float r)
    {
        LightKit.Glow(canvas, x, y, r * 3.2f, new SKColor(0xFF, 0xE9, 0xA8), 0.55f);
        using (SKPaint ring = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.16f)))
        {
            canvas.DrawCircle(x, y, r * 1.75f, ring);
            canvas.DrawCircle(x, y, r * 1.35f, ring);
        }
        using SKPath disc = Shapes.Circle(x, y, r);
        using (SKPaint fill = Paints.Vertical(disc.Bounds, new SKColor(0xFF, 0xE8, 0x6A), new SKColor(0xFF, 0xB8, 0x3A)))
            canvas.DrawPath(disc, fill);
        Effects.Gloss(canvas, disc, 0.45f);
    }

    /// <summary>A cream moon with a cool halo and a few soft craters.</summary>
    public static void Moon(SKCanvas canvas, float x, float y, float r)
    {
        LightKit.Glow(canvas, x, y, r * 3.4f, new SKColor(0xFF, 0xF2, 0xD6), 0.35f);
        using SKPath disc = Shapes.Circle(x, y, r);
        using (SKPaint fill = Paints.Vertical(disc.Bounds, new SKColor(0xFF, 0xFB, 0xEE), new SKColor(0xF6, 0xE2, 0xB8)))
            canvas.DrawPath(disc, fill);
        using (SKPaint crater = Paints.Blurred(new SKColor(0xE8, 0xCF, 0xA0, 0x90), r * 0.02f))
        {
            canvas.DrawCircle(x + (r * 0.3f), y - (r * 0.2f), r * 0.2f, crater);
            canvas.DrawCircle(x - (r * 0.25f), y + (r * 0.35f), r * 0.14f, crater);
            canvas.DrawCircle(x + (r * 0.2f), y + (r * 0.45f), r * 0.09f, crater);
        }
        Effects.Gloss(canvas, disc, 0.5f);
    }

    /// <summary>
    /// A puffy flat cloud: a row of overlapping circles on a rounded base, white on top and
    /// slightly tinted underneath so it reads as round without any outline.
    /// </summary>
    public static void Cloud(SKCanvas canvas, float cx, float cy, float width, float alpha = 0.95f, SKColor? underside = null)
    {
        float h = width * 0.22f;
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(cx - (width / 2), cy - h, cx + (width / 2), cy + h), h, h, SKPathDirection.Clockwise);
        b.AddCircle(cx - (width * 0.2f), cy - (h * 0.9f), width * 0.2f, SKPathDirection.Clockwise);
        b.AddCircle(cx + (width * 0.08f), cy - (h * 1.35f), width * 0.26f, SKPathDirection.Clockwise);
        b.AddCircle(cx + (width * 0.3f), cy - (h * 0.6f), width * 0.16f, SKPathDirection.Clockwise);
        using SKPath cloud = b.Detach();
        SKColor under = underside ?? new SKColor(0xDD, 0xEE, 0xFF);
        using SKPaint fill = Paints.Vertical(cloud.Bounds, ColorMath.WithOpacity(SKColors.White, alpha), ColorMath.WithOpacity(under, alpha));
        canvas.DrawPath(cloud, fill);
    }

    /// <summary>Scattered twinkling stars: many tiny dots and a few four-point sparkles.</summary>
    public static void Stars(SKCanvas canvas, SeededRandom rng, SKRect area, int count)
    {
        using SKPaint dot = Paints.Fill(SKColors.White);
        for (int i = 0; i < count; i++)
        {
            dot.Color = ColorMath.WithOpacity(new SKColor(0xFF, 0xF6, 0xE0), rng.Range(0.35f, 0.95f));
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            if (rng.Chance(0.12f)) Twinkle(canvas, x, y, rng.Range(9, 16), dot.Color);
            else canvas.DrawCircle(x, y, rng.Range(1.5f, 4f), dot);
        }
    }

    /// <summary>A soft four-point star.</summary>
    public static void Twinkle(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using SKPath star = Shapes.Star(x, y, r, r * 0.28f, 4);
        using SKPaint paint = Paints.Fill(color);
        canvas.DrawPath(star, paint);
    }
}
