using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Draws a picture whose top edge carries a wave as columns: one quad for each stretch between two
/// wave points, its top corners raised by the wave there, and one flat quad on either side of the
/// wave. A filled picture keeps its bottom and shows more of itself above the fill edge; any other
/// picture moves each column whole, so its art rides the wave.
/// </summary>
public sealed class WavePainter(QuadBatch batch)
{
    /// <param name="rect">The part of the picture drawn, in its own space (y up).</param>
    /// <param name="uv">The texture points its bottom-left and top-right show (the top edge shows the smaller v).</param>
    public void Draw(Texture2D texture, Matrix4x4 toWindow, (Vector2 Min, Vector2 Max) rect, (Vector2 Min, Vector2 Max) uv,
        XnaColor color, SurfaceWave wave, bool moveWholeColumns)
    {
        var shape = new Shape(texture, toWindow, rect.Min, rect.Max, uv.Min, uv.Max, color, moveWholeColumns);
        float[] h = wave.Heights;
        float step = wave.Spacing;
        float waveEnd = wave.Left + wave.Width;
        Column(shape, rect.Min.X, MathF.Min(rect.Max.X, wave.Left), 0f, 0f);
        for (int i = 0; i < h.Length - 1; i++)
        {
            float a = wave.Left + i * step, b = a + step;
            float from = MathF.Max(a, rect.Min.X), to = MathF.Min(b, rect.Max.X);
            if (to <= from) continue;
            Column(shape, from, to, Lerp(h[i], h[i + 1], (from - a) / step), Lerp(h[i], h[i + 1], (to - a) / step));
        }
        Column(shape, MathF.Max(rect.Min.X, waveEnd), rect.Max.X, 0f, 0f);
    }

    private void Column(in Shape s, float left, float right, float leftRise, float rightRise)
    {
        if (right <= left) return;
        float uLeft = s.U(left), uRight = s.U(right);
        float bottomLeft = s.MoveWhole ? leftRise : 0f, bottomRight = s.MoveWhole ? rightRise : 0f;
        Quad quad = Quad.FromLocalCorners(s.ToWindow,
            new Vector2(left, s.Max.Y + leftRise), new Vector2(right, s.Max.Y + rightRise),
            new Vector2(left, s.Min.Y + bottomLeft), new Vector2(right, s.Min.Y + bottomRight),
            new Vector2(uLeft, s.TopV(leftRise)), new Vector2(uRight, s.TopV(rightRise)),
            new Vector2(uLeft, s.UvMax.Y), new Vector2(uRight, s.UvMax.Y));
        batch.Draw(s.Texture, quad, s.Color);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private readonly record struct Shape(Texture2D Texture, Matrix4x4 ToWindow, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax, XnaColor Color, bool MoveWhole)
    {
        public float U(float x) => UvMin.X + (x - Min.X) / (Max.X - Min.X) * (UvMax.X - UvMin.X);

        /// <summary>The texture row at the top of a column raised by <paramref name="rise"/>: the same row when it moves whole.</summary>
        public float TopV(float rise) => MoveWhole ? UvMin.Y : UvMin.Y - rise * (UvMax.Y - UvMin.Y) / (Max.Y - Min.Y);
    }
}
