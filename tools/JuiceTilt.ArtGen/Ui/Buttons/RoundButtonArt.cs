/*
 * Generate walks the Buttons table and saves one square bitmap per row. For each it gets a face
 * and its depth from CandyButton, paints the body, then calls the row's Icon on top. The icon
 * receives the centre of the face and 0.6 of its width as its size, so symbols scale with the
 * button. Rows for switched-off states go through Struck, which adds a slash.
 */
using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Kit;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Buttons;

/// <summary>
/// Every round button: navigation arrows, close, the music and vibration switches and the
/// in-game toggles. A row gives the face colours and the symbol drawn on it.
/// </summary>
public static class RoundButtonArt
{
    /// <summary>
    /// All symbols are called through this one shape. Glyphs that also need colours are wrapped in
    /// lambdas that fix them, while ObjectGlyphs methods fit directly.
    /// </summary>
    private delegate void Icon(SKCanvas canvas, float cx, float cy, float s);

    private sealed record RoundButton(string Name, int Size, SKColor Top, SKColor Bottom, Icon Draw);

    /// <summary>
    /// Must stay above Buttons: static fields are initialised in the order they are written, so
    /// below it the coral rows would read an unset, fully transparent colour.
    /// </summary>
    private static readonly SKColor CoralTop = ColorMath.Lighten(Palette.Coral, 0.12f);

    /// <summary>
    /// The previous and next chevrons are moved by 0.04 of their size in the direction they point.
    /// The "vibrate_off" row needs an inner lambda because Vibrate takes a second colour, which
    /// Struck does not pass.
    /// </summary>
    private static readonly RoundButton[] Buttons =
    [
        new("ui/btn_back", 150, CoralTop, Palette.CoralDeep, (c, x, y, s) => Glyphs.BackArrow(c, x, y, s, Palette.Cream)),
        new("ui/btn_prev", 170, CoralTop, Palette.CoralDeep, (c, x, y, s) => Glyphs.Chevron(c, x - (s * 0.04f), y, s, Palette.Cream, -1)),
        new("ui/btn_next", 170, CoralTop, Palette.CoralDeep, (c, x, y, s) => Glyphs.Chevron(c, x + (s * 0.04f), y, s, Palette.Cream, 1)),
        new("ui/btn_close", 110, ColorMath.Lighten(Palette.Pink, 0.15f), ColorMath.Darken(Palette.Pink, 0.05f), (c, x, y, s) => Glyphs.Cross(c, x, y, s, SKColors.White)),
        new("ui/music_on", 160, ColorMath.Lighten(Palette.Sky, 0.15f), ColorMath.Darken(Palette.Sky, 0.12f), (c, x, y, s) => ToggleGlyphs.Music(c, x, y, s, SKColors.White)),
        new("ui/music_off", 160, ColorMath.Lighten(UiColors.Off, 0.15f), UiColors.Off, (c, x, y, s) => Struck(c, x, y, s, ToggleGlyphs.Music)),
        new("ui/vibrate_on", 160, ColorMath.Lighten(Palette.Mint, 0.15f), ColorMath.Darken(Palette.Mint, 0.1f), (c, x, y, s) => ToggleGlyphs.Vibrate(c, x, y, s, SKColors.White, Palette.Mint)),
        new("ui/vibrate_off", 160, ColorMath.Lighten(UiColors.Off, 0.15f), UiColors.Off, (c, x, y, s) => Struck(c, x, y, s, (cc, xx, yy, ss, col) => ToggleGlyphs.Vibrate(cc, xx, yy, ss, col, UiColors.Off))),
        new("ui/btn_topping", 170, SKColors.White, UiColors.NeutralBottom, ObjectGlyphs.Toppings),
        new("ui/btn_background", 170, SKColors.White, UiColors.NeutralBottom, ObjectGlyphs.Landscape),
        new("ui/btn_hide_ui", 130, SKColors.White, UiColors.NeutralBottom, (c, x, y, s) => ToggleGlyphs.EyeOpen(c, x, y, s, Palette.Plum, SKColors.White)),
        new("ui/btn_show_ui", 130, SKColors.White, UiColors.NeutralBottom, (c, x, y, s) => ToggleGlyphs.EyeClosed(c, x, y, s, Palette.Plum)),
    ];

    public static void Generate(ArtWriter writer)
    {
        foreach (RoundButton b in Buttons)
            ArtBitmap.Save(writer, b.Name, b.Size, b.Size, canvas =>
            {
                using SKPath face = CandyButton.RoundFace(b.Size, out float depth);
                CandyButton.Draw(canvas, face, b.Top, b.Bottom, depth);
                // The centre comes from the face and not from the bitmap, so the symbol follows
                // the face wherever RoundFace places it.
                b.Draw(canvas, face.Bounds.MidX, face.Bounds.MidY, face.Bounds.Width * 0.6f);
            });
    }

    /// <summary>An "off" switch: the symbol in pale grey with a slash cut through it.</summary>
    private static void Struck(SKCanvas canvas, float cx, float cy, float s, Action<SKCanvas, float, float, float, SKColor> glyph)
    {
        // The symbol must come first, since the slash is drawn across it. The slash also gets the
        // button's own bottom colour.
        glyph(canvas, cx, cy, s, UiColors.OffIcon);
        Glyphs.Slash(canvas, cx, cy, s, UiColors.OffIcon, UiColors.Off);
    }
}
