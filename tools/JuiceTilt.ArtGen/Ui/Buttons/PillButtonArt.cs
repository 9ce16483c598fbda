using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Kit;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Buttons;

/// <summary>
/// Blank pill buttons the game writes its own words on ("Rate", "Unlock"...): the orange primary
/// of OK and PLAY, and a cream secondary with a plum rim that carries plum words.
/// </summary>
public static class PillButtonArt
{
    private const int Width = 420, Height = 140;

    public static void Generate(ArtWriter writer)
    {
        ArtBitmap.Save(writer, "ui/btn_pill", Width, Height, c => Draw(c, ColorMath.Lighten(Palette.Coral, 0.12f), Palette.CoralDeep, null));
        ArtBitmap.Save(writer, "ui/btn_pill_light", Width, Height, c => Draw(c, SKColors.White, UiColors.NeutralBottom, Palette.Plum));
    }

    private static void Draw(SKCanvas canvas, SKColor top, SKColor bottom, SKColor? rim)
    {
        using SKPath face = CandyButton.PillFace(Width, Height, out float depth);
        CandyButton.Draw(canvas, face, top, bottom, depth);
        if (rim is SKColor color) Effects.InnerRim(canvas, face, ColorMath.WithOpacity(color, 0.5f), depth * 0.35f);
    }
}
