using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Kit;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Diy;

/// <summary>The DIY cocktail list: saved-cocktail cards, the remove button, the create card and the "list is full" banner.</summary>
public static class DiyArt
{
    private const int CardWidth = 300, CardHeight = 360;
    private static readonly SKRect Card = new(20, 18, 280, 330);

    public static void Generate(ArtWriter writer)
    {
        ArtBitmap.Save(writer, "ui/diy_slot", CardWidth, CardHeight, Slot);
        ArtBitmap.Save(writer, "ui/diy_remove", 90, 90, Remove);
        ArtBitmap.Save(writer, "ui/diy_create", CardWidth, CardHeight, Create);
        ArtBitmap.Save(writer, "ui/list_full", 760, 200, ListFull);
    }

    /// <summary>A card with a soft sky window at the top, where the game shows the cocktail, above a cream label strip.</summary>
    private static void Slot(SKCanvas canvas)
    {
        using SKPath card = Shapes.RoundRect(Card, 44);
        JuicyShape.Draw(canvas, card, SKColors.White, Palette.Cream, 4, true, 0.25f);
        using SKPath window = Shapes.RoundRect(new SKRect(40, 38, 260, 254), 32);
        using (SKPaint fill = Paints.Vertical(window.Bounds, ColorMath.Lighten(Palette.Sky, 0.75f), ColorMath.Lighten(Palette.Pink, 0.8f)))
            canvas.DrawPath(window, fill);
        Effects.InnerRim(canvas, window, ColorMath.WithOpacity(Palette.Plum, 0.08f), 4);
        using SKPaint label = Paints.Fill(ColorMath.WithOpacity(Palette.CreamShade, 0.55f));
        canvas.DrawRoundRect(new SKRect(56, 272, 244, 306), 17, 17, label);
    }

    private static void Remove(SKCanvas canvas)
    {
        using SKPath face = CandyButton.RoundFace(90, out float depth);
        CandyButton.Draw(canvas, face, ColorMath.Lighten(UiColors.Remove, 0.15f), UiColors.Remove, depth);
        Glyphs.Minus(canvas, face.Bounds.MidX, face.Bounds.MidY, face.Bounds.Width * 0.62f, SKColors.White);
    }

    /// <summary>An empty card drawn as a dashed outline around a big plus in a coral disc: "make a new one".</summary>
    private static void Create(SKCanvas canvas)
    {
        using SKPath card = Shapes.RoundRect(Card, 44);
        using (SKPaint fill = Paints.Fill(ColorMath.WithOpacity(Palette.Cream, 0.7f))) canvas.DrawPath(card, fill);
        using SKPath inset = Shapes.RoundRect(SKRect.Inflate(Card, -5, -5), 40);
        using (SKPaint dash = Paints.Stroke(Palette.Coral, 7))
        {
            dash.PathEffect = SKPathEffect.CreateDash([26, 18], 0);
            canvas.DrawPath(inset, dash);
        }
        using SKPath disc = Shapes.Circle(Card.MidX, Card.MidY - 6, 62);
        CandyButton.Draw(canvas, disc, ColorMath.Lighten(Palette.Coral, 0.12f), Palette.CoralDeep, 6);
        Glyphs.Plus(canvas, Card.MidX, Card.MidY - 6, 80, SKColors.White);
    }

    /// <summary>A sunny ribbon banner with notched tails and a "!" disc at the left; the message is written by the game.</summary>
    private static void ListFull(SKCanvas canvas)
    {
        SKColor top = new(0xFF, 0xD4, 0x5A), bottom = new(0xFF, 0xA8, 0x3A);
        foreach (float side in new[] { -1f, 1f })
        {
            float outer = side < 0 ? 48 : 712, inner = side < 0 ? 150 : 610;
            using SKPath tail = RoundedCorners.Polygon([new(inner, 58), new(outer, 58), new(outer + (side * -34), 112), new(outer, 166), new(inner, 166)], 10);
            JuicyShape.Draw(canvas, tail, ColorMath.Darken(top, 0.12f), ColorMath.Darken(bottom, 0.15f), 0, true, 0f);
        }
        using SKPath body = Shapes.RoundRect(new SKRect(96, 26, 664, 152), 40);
        JuicyShape.Draw(canvas, body, top, bottom, 4, true);
        using SKPath disc = Shapes.Circle(160, 89, 40);
        JuicyShape.Draw(canvas, disc, SKColors.White, Palette.Cream, 0, false, 0f);
        Glyphs.Exclamation(canvas, 160, 89, 62, Palette.CoralDeep);
    }
}
