using XnaColor = Microsoft.Xna.Framework.Color;
using Color = JuiceTilt.Engine.Color;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Colours as the GPU blends them: everything is drawn with premultiplied alpha, so a tint's
/// channels are scaled by its opacity (times the opacity handed down from canvas groups).
/// </summary>
public static class Premultiplied
{
    /// <summary>The plum of the bars around the view when the window is not 9:16.</summary>
    public static readonly XnaColor Letterbox = new(0x2A, 0x16, 0x30);

    public static XnaColor From(Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }
}
