/*
 * Generate saves one bitmap for each row of Buttons, and Draw paints it: pill body, optional disc
 * with its symbol, then the word. Measurements inside Draw are fractions of the face height, so
 * they follow the size given in the row. The symbol decides where the word goes, so the label box
 * is settled before BakedLabel draws.
 */
using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Kit;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Buttons;

/// <summary>
/// The pill buttons with a baked word (PLAY, DIY, DRINK!, OK, UNLOCK). Most carry a symbol in a
/// cream disc at their left end, the word centred in the rest of the pill.
/// </summary>
public static class TextButtonArt
{
    private delegate void Icon(SKCanvas canvas, float cx, float cy, float s);

    /// <summary>
    /// A null Draw means a button without a disc, as in the OK row; the word then gets the middle
    /// of the pill.
    /// </summary>
    private sealed record TextButton(string Name, int Width, int Height, SKColor Top, SKColor Bottom, string Label, Icon? Draw);

    private static readonly TextButton[] Buttons =
    [
        new("ui/btn_play", 520, 200, ColorMath.Lighten(Palette.Coral, 0.12f), Palette.CoralDeep, "PLAY", (c, x, y, s) => Glyphs.Play(c, x + (s * 0.04f), y, s * 0.9f, Palette.CoralDeep)),
        new("ui/btn_diy", 520, 200, ColorMath.Lighten(Palette.Pink, 0.15f), ColorMath.Darken(Palette.Pink, 0.06f), "DIY", ObjectGlyphs.Shaker),
        new("ui/btn_choose", 520, 180, ColorMath.Lighten(Palette.Mint, 0.15f), ColorMath.Darken(Palette.Mint, 0.1f), "DRINK!", ObjectGlyphs.StrawCup),
        new("ui/btn_ok", 360, 150, ColorMath.Lighten(Palette.Coral, 0.12f), Palette.CoralDeep, "OK", null),
        new("ui/btn_unlock", 480, 160, ColorMath.Lighten(Palette.Sky, 0.1f), ColorMath.Darken(Palette.Sky, 0.18f), "UNLOCK", (c, x, y, s) => Glyphs.Video(c, x, y, s * 0.9f, Palette.Pink, SKColors.White)),
    ];

    public static void Generate(ArtWriter writer)
    {
        foreach (TextButton b in Buttons)
            ArtBitmap.Save(writer, b.Name, b.Width, b.Height, canvas => Draw(canvas, b));
    }

    private static void Draw(SKCanvas canvas, TextButton b)
    {
        using SKPath face = CandyButton.PillFace(b.Width, b.Height, out float depth);
        CandyButton.Draw(canvas, face, b.Top, b.Bottom, depth);
        SKRect rect = face.Bounds;
        // One darkened form of the bottom colour serves both the disc's rim and the label, so a
        // new row needs no extra colour.
        SKColor shade = ColorMath.Darken(b.Bottom, 0.35f);
        float h = rect.Height;
        var labelBox = SKRect.Inflate(rect, -h * 0.4f, 0);
        if (b.Draw != null)
        {
            // With a face 100 high the disc is centred 52 from the left with radius 36, so it
            // spans 16 to 88, and the symbol's size is 52.2.
            float cx = rect.Left + (h * 0.52f), r = h * 0.36f;
            using (SKPath disc = Shapes.Circle(cx, rect.MidY, r))
            {
                JuicyShape.Draw(canvas, disc, SKColors.White, Palette.Cream, 0, false, 0f);
                Effects.InnerRim(canvas, disc, ColorMath.WithOpacity(shade, 0.18f), 3);
            }
            b.Draw(canvas, cx, rect.MidY, r * 1.45f);
            // Replaces the symmetric box: at height 100 the word's area starts 98 from the left,
            // 10 past the disc, and stops 30 before the right end.
            labelBox = new SKRect(cx + r + (h * 0.1f), rect.Top, rect.Right - (h * 0.3f), rect.Bottom);
        }
        BakedLabel.Draw(canvas, UiFonts.Display, b.Label, labelBox, h * 0.56f, shade);
    }
}
