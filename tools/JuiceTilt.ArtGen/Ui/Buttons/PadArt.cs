using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Kit;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Buttons;

/// <summary>
/// The settings panel's pictures and the gamepad's, in the candy style of the round buttons: the
/// gear that opens the settings, a slider notch (white, tinted by the game), the four face buttons
/// A, B, X and Y of a generic gamepad in their usual colours, and its left stick seen from above
/// with arrows to either side, which the hints show in place of keys while the gamepad is used.
/// </summary>
public static class PadArt
{
    private const int Face = 140;
    private const int Stick = 220;

    private static readonly (string Letter, SKColor Color)[] Buttons =
    [
        ("a", Palette.Mint), ("b", Palette.Pink), ("x", Palette.Sky), ("y", Palette.Sun),
    ];

    public static void Generate(ArtWriter writer)
    {
        ArtBitmap.Save(writer, "ui/btn_settings", 160, 160, Gear);
        ArtBitmap.Save(writer, "ui/notch", 64, 64, Notch);
        foreach ((string letter, SKColor color) in Buttons)
            ArtBitmap.Save(writer, $"ui/pad_{letter}", Face, Face, c => FaceButton(c, letter.ToUpperInvariant(), color));
        ArtBitmap.Save(writer, "ui/pad_stick", Stick, Stick, LeftStick);
    }

    /// <summary>A plum-and-white gear on a light candy face: eight rounded teeth round a ring.</summary>
    private static void Gear(SKCanvas canvas)
    {
        using SKPath face = CandyButton.RoundFace(160, out float depth);
        CandyButton.Draw(canvas, face, SKColors.White, UiColors.NeutralBottom, depth);
        float cx = face.Bounds.MidX, cy = face.Bounds.MidY, r = face.Bounds.Width * 0.22f;
        using SKPaint fill = Paints.Fill(Palette.Plum);
        for (int i = 0; i < 8; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 45f, cx, cy);
            using SKPath tooth = Shapes.RoundRect(new SKRect(cx - (r * 0.28f), cy - (r * 1.45f), cx + (r * 0.28f), cy - (r * 0.6f)), r * 0.12f);
            canvas.DrawPath(tooth, fill);
            canvas.Restore();
        }
        canvas.DrawCircle(cx, cy, r * 1.05f, fill);
        using SKPaint hole = Paints.Fill(SKColors.White);
        canvas.DrawCircle(cx, cy, r * 0.45f, hole);
    }

    /// <summary>A small round candy dot, white so the game can tint the notches that are on and off.</summary>
    private static void Notch(SKCanvas canvas)
    {
        using SKPath face = CandyButton.RoundFace(64, out float depth);
        CandyButton.Draw(canvas, face, SKColors.White, new SKColor(0xE4, 0xE0, 0xE8), depth);
    }

    /// <summary>A round face button of <paramref name="color"/> carrying its white letter.</summary>
    private static void FaceButton(SKCanvas canvas, string letter, SKColor color)
    {
        using SKPath face = CandyButton.RoundFace(Face, out float depth);
        CandyButton.Draw(canvas, face, ColorMath.Lighten(color, 0.15f), ColorMath.Darken(color, 0.12f), depth);
        using SKPath text = UiFonts.CenteredText(UiFonts.Display, letter, Face * 0.5f, face.Bounds.MidX, face.Bounds.MidY);
        using SKPaint white = Paints.Fill(SKColors.White);
        canvas.DrawPath(text, white);
    }

    /// <summary>The stick from above: a dark well, the round cap with its grip ring, and arrows left and right for "push it sideways".</summary>
    private static void LeftStick(SKCanvas canvas)
    {
        float c = Stick / 2f;
        using (SKPaint well = Paints.Fill(ColorMath.WithOpacity(Palette.Plum, 0.85f))) canvas.DrawCircle(c, c, Stick * 0.3f, well);
        using SKPath cap = Shapes.RoundRect(new SKRect(c - 44, c - 44, c + 44, c + 44), 44);
        JuicyShape.Draw(canvas, cap, SKColors.White, UiColors.NeutralBottom, 5);
        using (SKPaint grip = Paints.Stroke(ColorMath.WithOpacity(Palette.Plum, 0.35f), 6)) canvas.DrawCircle(c, c, 26, grip);
        Glyphs.Chevron(canvas, c - (Stick * 0.4f), c, Stick * 0.28f, Palette.Coral, -1);
        Glyphs.Chevron(canvas, c + (Stick * 0.4f), c, Stick * 0.28f, Palette.Coral, 1);
    }
}
