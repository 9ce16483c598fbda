using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>Small colour blends used to derive shades (outlines, highlights, depth) from one base colour.</summary>
public static class ColorMath
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            Lerp(a.Red, b.Red, t),
            Lerp(a.Green, b.Green, t),
            Lerp(a.Blue, b.Blue, t),
            Lerp(a.Alpha, b.Alpha, t));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Darkens towards a deep plum rather than black, so shades stay warm and friendly.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x3A, 0x12, 0x2A, c.Alpha), t);

    public static SKColor WithOpacity(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));

    /// <summary>RGBA as 0..1 floats rounded to two decimals, the form the game's catalogue uses.</summary>
    public static float[] ToFloats(SKColor c) =>
        [Round2(c.Red), Round2(c.Green), Round2(c.Blue), Round2(c.Alpha)];

    private static float Round2(byte v) => MathF.Round(v / 255f, 2);

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
