/*
 * Draws four small interface images at fixed pixel coordinates and saves them through ArtBitmap.
 * Each drawing method lays down a glossy body with JuicyShape and then adds its details on top.
 * The two stars share one method and differ in their colours.
 */
using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Kit;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Badges;

/// <summary>Small marks laid over tiles and popups: the padlock, the AD badge and the rating stars.</summary>
public static class BadgeArt
{
    public static void Generate(ArtWriter writer)
    {
        ArtBitmap.Save(writer, "ui/lock", 96, 110, Padlock);
        ArtBitmap.Save(writer, "ui/ad_badge", 110, 64, AdBadge);
        ArtBitmap.Save(writer, "ui/star_gold", 150, 150, c => Star(c, UiColors.Gold, new SKColor(0xFF, 0x9A, 0x1E)));
        ArtBitmap.Save(writer, "ui/star_silver", 150, 150, c => Star(c, new SKColor(0xE6, 0xE2, 0xEE), new SKColor(0xB8, 0xB0, 0xC6)));
    }

    private static void Padlock(SKCanvas canvas)
    {
        using (SKPaint shackle = Paints.Stroke(new SKColor(0xB8, 0xB0, 0xC8), 13))
        {
            // Flat ends are enough, as the arch runs down to y = 56 and the body, drawn later from
            // y = 46, covers them.
            shackle.StrokeCap = SKStrokeCap.Butt;
            using var b = new SKPathBuilder();
            b.MoveTo(27, 56);
            b.LineTo(27, 38);
            // The half circle begins at (27, 33) and is joined to the leg by a straight line,
            // because no new contour is forced.
            b.ArcTo(new SKRect(27, 12, 69, 54), 180, 180, false);
            b.LineTo(69, 56);
            using SKPath arch = b.Detach();
            canvas.DrawPath(arch, shackle);
            // The same paint is reused for the highlight, so the arch has to be drawn before its
            // colour and width change.
            shackle.Color = ColorMath.WithOpacity(SKColors.White, 0.6f);
            shackle.StrokeWidth = 4;
            canvas.DrawArc(new SKRect(25, 10, 63, 52), 200, 60, false, shackle);
        }
        using SKPath body = Shapes.RoundRect(new SKRect(10, 46, 86, 100), 16);
        JuicyShape.Draw(canvas, body, new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xFF, 0xA2, 0x2E), 3.5f, true);
        using SKPaint hole = Paints.Fill(ColorMath.Darken(new SKColor(0xFF, 0xA2, 0x2E), 0.5f));
        canvas.DrawCircle(48, 68, 8, hole);
        // The slot starts at the height of the circle's centre, so the two merge into one keyhole.
        canvas.DrawRoundRect(new SKRect(45, 68, 51, 86), 3, 3, hole);
    }

    private static void AdBadge(SKCanvas canvas)
    {
        using SKPath pill = Shapes.RoundRect(new SKRect(7, 5, 103, 54), 24);
        JuicyShape.Draw(canvas, pill, ColorMath.Lighten(Palette.Pink, 0.12f), ColorMath.Darken(Palette.Pink, 0.08f), 3f, true);
        Glyphs.Video(canvas, 32, 30, 30, SKColors.White, Palette.Pink);
        BakedLabel.Draw(canvas, UiFonts.Bold, "AD", new SKRect(50, 12, 96, 46), 28, ColorMath.Darken(Palette.Pink, 0.35f));
    }

    private static void Star(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using SKPath star = Shapes.Star(75, 74, 64, 31);
        JuicyShape.Draw(canvas, star, ColorMath.Lighten(top, 0.2f), bottom, 4, true, 0.5f);
        Effects.Sparkle(canvas, 56, 52, 12, 0.9f);
    }
}
