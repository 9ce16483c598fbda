/*
 * Paints the camera tile back to front: sky tile, camera body, lens, then small details, with the
 * shared frame last over the same tile path. The tile follows BackgroundArt.IconSize, but the
 * camera's coordinates are fixed numbers laid out for 256 pixels, so changing that constant would
 * leave the camera at its old size and place.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds;

/// <summary>The live-camera background tile: a chubby cream camera with a big glossy lens on a sky tile.</summary>
public static class CameraIcon
{
    public static void Draw(SKCanvas canvas)
    {
        const float s = BackgroundArt.IconSize;
        using SKPath tile = SceneIcon.Tile(s);
        JuicyShape.Draw(canvas, tile, ColorMath.Lighten(Palette.Sky, 0.25f), ColorMath.Darken(Palette.Sky, 0.1f), 0, true, 0f);

        using var b = new SKPathBuilder();
        // Body and hump overlap between y 88 and 100 and wind the same way, so they fill as one
        // silhouette with no hole.
        b.AddRoundRect(new SKRect(56, 88, 200, 186), 26, 26, SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRect(94, 70, 150, 100), 12, 12, SKPathDirection.Clockwise);
        using SKPath body = b.Detach();
        JuicyShape.Draw(canvas, body, SKColors.White, Palette.CreamShade, 3);

        const float cx = 128, cy = 138;
        using (SKPath ring = Shapes.Circle(cx, cy, 36))
            JuicyShape.Draw(canvas, ring, ColorMath.Lighten(Palette.Plum, 0.15f), Palette.Plum, 0, false, 0f);
        using (SKPath glass = Shapes.Circle(cx, cy, 25))
        using (SKPaint lens = Paints.Radial(new SKPoint(cx - 6, cy - 8), 30, [ColorMath.Lighten(Palette.Sky, 0.3f), new SKColor(0x2E, 0x6F, 0xB8)]))
            canvas.DrawPath(glass, lens);
        Effects.Sparkle(canvas, cx - 9, cy - 10, 11, 0.95f);
        Effects.Sparkle(canvas, cx + 10, cy + 11, 5, 0.6f);

        using (SKPath button = Shapes.RoundRect(new SKRect(158, 74, 184, 90), 7))
            JuicyShape.Draw(canvas, button, Palette.Coral, Palette.CoralDeep, 0, false);
        using (SKPaint flash = Paints.Fill(Palette.Sun))
            canvas.DrawCircle(78, 108, 7, flash);
        SceneIcon.Frame(canvas, tile);
    }
}
