using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>
/// The shared colours of the game. Every picture picks its UI colours from here so menus,
/// popups and drink parts read as one family; fruit colours live with the fruit tables.
/// </summary>
public static class Palette
{
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor CreamShade = new(0xF3, 0xE2, 0xC8);
    public static readonly SKColor Coral = new(0xFF, 0x8A, 0x3D);
    public static readonly SKColor CoralDeep = new(0xFF, 0x6A, 0x3D);
    public static readonly SKColor Pink = new(0xFF, 0x5C, 0x8A);
    public static readonly SKColor Mint = new(0x3C, 0xCF, 0xA0);
    public static readonly SKColor Plum = new(0x5A, 0x2D, 0x5C);
    public static readonly SKColor Sky = new(0x59, 0xC3, 0xFF);
    public static readonly SKColor Sun = new(0xFF, 0xD2, 0x4A);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    /// <summary>Opacity of every drop shadow: soft enough to never look like an outline.</summary>
    public const float ShadowAlpha = 0.2f;

    /// <summary>Opacity of the top-left gloss that makes shapes look juicy.</summary>
    public const float GlossAlpha = 0.38f;
}
