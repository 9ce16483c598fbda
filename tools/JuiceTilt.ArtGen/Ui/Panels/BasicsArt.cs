using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Panels;

/// <summary>Utility sprites the game tints and stretches: a white square and a soft white disc.</summary>
public static class BasicsArt
{
    public static void Generate(ArtWriter writer)
    {
        ArtBitmap.Save(writer, "ui/white", 8, 8, c => c.Clear(SKColors.White));
        ArtBitmap.Save(writer, "ui/circle_soft", 128, 128, c =>
        {
            using SKPaint disc = Paints.Radial(new SKPoint(64, 64), 56,
                [SKColors.White, ColorMath.WithOpacity(SKColors.White, 0.85f), ColorMath.WithOpacity(SKColors.White, 0.35f), ColorMath.WithOpacity(SKColors.White, 0f)], [0f, 0.35f, 0.7f, 1f]);
            c.DrawCircle(64, 64, 56, disc);
        });
    }
}
