using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Kit;

/// <summary>UI colours beyond the shared palette: the greyed "off" look and the remove red.</summary>
public static class UiColors
{
    /// <summary>Off switches are a dusty lilac grey, so they read as asleep rather than broken.</summary>
    public static readonly SKColor Off = new(0xBC, 0xB4, 0xC2);
    public static readonly SKColor OffIcon = new(0xF2, 0xEE, 0xF4);
    public static readonly SKColor Remove = new(0xF4, 0x4A, 0x62);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);

    /// <summary>A white face with a cream underside: the neutral button that carries a coloured icon.</summary>
    public static readonly SKColor NeutralBottom = Palette.CreamShade;
}
