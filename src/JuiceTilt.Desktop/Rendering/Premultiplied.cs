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

    /// <summary>Premultiplies straight-alpha RGBA pixels into <paramref name="target"/>, which may be the same span.</summary>
    public static void Pixels(ReadOnlySpan<byte> straight, Span<byte> target)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            if (a == byte.MaxValue)
            {
                straight.Slice(i, 4).CopyTo(target.Slice(i, 4));
                continue;
            }
            target[i] = Scale(straight[i], a);
            target[i + 1] = Scale(straight[i + 1], a);
            target[i + 2] = Scale(straight[i + 2], a);
            target[i + 3] = (byte)a;
        }
    }

    /// <summary>c × a / 255 rounded to nearest, with the division done by shifts (exact for bytes).</summary>
    private static byte Scale(int c, int a)
    {
        int t = c * a + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }
}
