/*
 * Generate passes each bar's name, width and colours to Bar, which saves a "_bg" and a "_fill"
 * bitmap with Track and Fill as the drawing callbacks. Both bitmaps share one canvas size and one
 * track rectangle, and the pair lines up only while that holds. Within a bitmap the layers are
 * painted over one another, so the order of the draw calls matters.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Bars;

/// <summary>
/// Progress bars: a sunken track and a candy-striped fill of the same size and place, so the
/// game can crop the fill to the progress and lay it straight over the track.
/// </summary>
public static class BarArt
{
    private const int Height = 70;

    public static void Generate(ArtWriter writer)
    {
        Bar(writer, "ui/shake_bar", 700, Palette.Sun, Palette.Pink);
        Bar(writer, "ui/loading_bar", 800, Palette.Mint, Palette.Sky);
    }

    private static void Bar(ArtWriter writer, string name, int width, SKColor left, SKColor right)
    {
        // At width 700 the track spans x 42 to 658 and y 8 to 58; the fill, 6 smaller on each
        // side, spans x 48 to 652 and y 14 to 52.
        var track = new SKRect(width * 0.06f, 8, width * 0.94f, 58);
        ArtBitmap.Save(writer, name + "_bg", width, Height, c => Track(c, track));
        ArtBitmap.Save(writer, name + "_fill", width, Height, c => Fill(c, SKRect.Inflate(track, -6, -6), left, right));
    }

    private static void Track(SKCanvas canvas, SKRect rect)
    {
        using SKPath groove = Shapes.RoundRect(rect, rect.Height / 2);
        using (SKPaint under = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.8f)))
        {
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(groove, under);
            canvas.Restore();
        }
        using (SKPaint fill = Paints.Vertical(rect, ColorMath.Mix(Palette.CreamShade, Palette.Plum, 0.25f), Palette.CreamShade)) canvas.DrawPath(groove, fill);
        canvas.Save();
        // The clip is set before the shift of 4 and does not move with it, so the blurred stroke
        // darkens the inside of the top edge and mostly falls outside at the bottom.
        canvas.ClipPath(groove, SKClipOperation.Intersect, true);
        using (SKPaint inner = Paints.Stroke(ColorMath.WithOpacity(Palette.Plum, 0.25f), 8))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.Translate(0, 4);
            canvas.DrawPath(groove, inner);
        }
        canvas.Restore();
    }

    private static void Fill(SKCanvas canvas, SKRect rect, SKColor left, SKColor right)
    {
        using SKPath bar = Shapes.RoundRect(rect, rect.Height / 2);
        using (SKPaint fill = Paints.Linear(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), [left, right])) canvas.DrawPath(bar, fill);
        canvas.Save();
        canvas.ClipPath(bar, SKClipOperation.Intersect, true);
        // Bands 20 wide start every 44 pixels and lean 20 to the right. The loop runs 40 past both
        // ends so that no corner lacks stripes, and the clip trims the excess.
        using (SKPaint stripe = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.2f)))
            for (float x = rect.Left - 40; x < rect.Right + 40; x += 44)
            {
                using SKPath band = Shapes.Polygon([new(x, rect.Bottom), new(x + 20, rect.Bottom), new(x + 40, rect.Top), new(x + 20, rect.Top)]);
                canvas.DrawPath(band, stripe);
            }
        using (SKPaint shade = Paints.Vertical(rect, ColorMath.WithOpacity(SKColors.White, 0f), ColorMath.WithOpacity(Palette.Plum, 0.18f)))
            canvas.DrawRect(rect, shade);
        canvas.Restore();
        using SKPaint shine = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.6f), 5);
        // The inset of 0.6 of the height, 22.8 for a fill 38 high, keeps the line clear of the end
        // curves, whose radius is 19.
        canvas.DrawLine(rect.Left + (rect.Height * 0.6f), rect.Top + 8, rect.Right - (rect.Height * 0.6f), rect.Top + 8, shine);
    }
}
