using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Panels;

/// <summary>The sliding bottom panel, its item tiles, the popup card and the screen dimmer.</summary>
public static class PanelArt
{
    private const int Tile = 230;

    public static void Generate(ArtWriter writer)
    {
        ArtBitmap.Save(writer, "ui/panel_bottom", 1080, 560, BottomPanel);
        ArtBitmap.Save(writer, "ui/item_tile", Tile, Tile, c => ItemTile(c, false));
        ArtBitmap.Save(writer, "ui/item_tile_selected", Tile, Tile, c => ItemTile(c, true));
        ArtBitmap.Save(writer, "ui/popup_panel", 900, 1000, c => Popup(c, 900, 1000));
        ArtBitmap.Save(writer, "ui/settings_panel", 1000, 1760, c => Popup(c, 1000, 1760));
        ArtBitmap.Save(writer, "ui/popup_dim", 64, 64, c => c.Clear(new SKColor(0, 0, 0, 140)));
    }

    /// <summary>
    /// Full width and flush with the bottom of the screen, so only the top corners are rounded;
    /// the shadow falls upwards onto the glass above it.
    /// </summary>
    private static void BottomPanel(SKCanvas canvas)
    {
        using SKPath body = Shapes.RoundRect(new SKRect(0, 44, 1080, 700), 72);
        Effects.DropShadow(canvas, body, -10, 16, 0.22f);
        using (SKPaint fill = Paints.Vertical(new SKRect(0, 44, 1080, 560), Palette.Cream, ColorMath.Mix(Palette.Cream, Palette.CreamShade, 0.6f)))
            canvas.DrawPath(body, fill);
        Effects.InnerRim(canvas, body, ColorMath.WithOpacity(SKColors.White, 0.9f), 5);
        using SKPath handle = Shapes.RoundRect(new SKRect(490, 66, 590, 82), 8);
        using SKPaint grip = Paints.Fill(ColorMath.WithOpacity(Palette.Plum, 0.22f));
        canvas.DrawPath(handle, grip);
    }

    /// <summary>
    /// Both tiles share one frame at the same place, inset enough that the selected one's glow
    /// ring fits around it, so swapping them never shifts the item inside.
    /// </summary>
    private static void ItemTile(SKCanvas canvas, bool selected)
    {
        using SKPath frame = Shapes.RoundRect(new SKRect(24, 20, 206, 202), 42);
        if (selected)
        {
            using (SKPaint glow = Paints.Blurred(ColorMath.WithOpacity(Palette.Coral, 0.75f), 9)) canvas.DrawPath(frame, glow);
            using SKPaint ring = Paints.Stroke(Palette.Coral, 9);
            canvas.DrawPath(frame, ring);
        }
        else
        {
            Effects.DropShadow(canvas, frame, 5, 6);
        }
        using (SKPaint fill = Paints.Vertical(frame.Bounds, SKColors.White, ColorMath.Mix(Palette.Cream, Palette.CreamShade, 0.35f)))
            canvas.DrawPath(frame, fill);
        Effects.InnerRim(canvas, frame, selected ? ColorMath.Lighten(Palette.Coral, 0.35f) : Palette.CreamShade, 4);
        Effects.Gloss(canvas, frame, 0.3f);
    }

    /// <summary>A big cream card with a white rim and a soft stitched line inside the edge, filling a picture of the given size.</summary>
    private static void Popup(SKCanvas canvas, int width, int height)
    {
        var rect = new SKRect(56, 44, width - 56, height - 68);
        using SKPath card = Shapes.RoundRect(rect, 84);
        Effects.DropShadow(canvas, card, 16, 22);
        using (SKPaint fill = Paints.Vertical(rect, new SKColor(0xFF, 0xFB, 0xF3), Palette.Cream)) canvas.DrawPath(card, fill);
        Effects.InnerRim(canvas, card, SKColors.White, 10);
        Effects.InnerRim(canvas, card, ColorMath.WithOpacity(Palette.CreamShade, 0.9f), 3);
        using SKPath stitch = Shapes.RoundRect(SKRect.Inflate(rect, -30, -30), 58);
        using SKPaint dash = Paints.Stroke(ColorMath.WithOpacity(Palette.Coral, 0.3f), 5);
        dash.PathEffect = SKPathEffect.CreateDash([18, 16], 0);
        canvas.DrawPath(stitch, dash);
        Effects.Gloss(canvas, card, 0.25f);
    }
}
