using System.Numerics;
using JuiceTilt.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace JuiceTilt.Desktop.Rendering.Painters;

/// <summary>
/// Paints the focus ring's frame: its bright rounded band along the inside of the rectangle, with
/// a band of the edge colour outside it and a thinner one inside, so the ring reads on light and
/// dark backgrounds alike. Each band runs once round the rounded rectangle in short quads, a few
/// to each corner.
/// </summary>
public sealed class FocusFramePainter(QuadBatch batch, GpuTextures textures) : Painter<FocusFrame>
{
    /// <summary>Straight pieces each rounded corner is drawn with.</summary>
    private const int CornerSteps = 6;

    /// <summary>The inner edge's width as a share of the outer edge's.</summary>
    private const float InnerEdgeShare = 0.6f;

    protected override void Paint(FocusFrame frame, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size)
    {
        float edge = frame.EdgeThickness, band = frame.Thickness;
        // Even a small frame keeps every band: its corners round at least as far as the bands reach in.
        float radius = Math.Min(Math.Max(frame.CornerRadius, 2f * edge + band), Math.Min(size.X, size.Y) / 2f);
        XnaColor edgeColor = Premultiplied.From(frame.EdgeColor, alpha * frame.Color.A);
        var shape = new Rounded(toWindow, min, min + size, radius);
        Band(shape, 0f, edge, edgeColor);
        Band(shape, edge, band, Premultiplied.From(frame.Color, alpha));
        Band(shape, edge + band, edge * InnerEdgeShare, edgeColor);
    }

    /// <summary>The band from <paramref name="inset"/> to <paramref name="inset"/> + <paramref name="width"/> inside the shape's edge.</summary>
    private void Band(in Rounded shape, float inset, float width, XnaColor color)
    {
        if (shape.Radius <= inset + width) return;
        int points = 4 * (CornerSteps + 1);
        for (int i = 0; i < points; i++)
        {
            int next = (i + 1) % points;
            Quad quad = Quad.FromLocalCorners(shape.ToWindow,
                shape.Point(i, inset), shape.Point(next, inset), shape.Point(i, inset + width), shape.Point(next, inset + width),
                Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One);
            batch.Draw(textures.White, quad, color);
        }
    }

    /// <summary>A rounded rectangle in a drawable's own space, walked round its corners anticlockwise from the top right's.</summary>
    private readonly record struct Rounded(Matrix4x4 ToWindow, Vector2 Min, Vector2 Max, float Radius)
    {
        /// <summary>Point <paramref name="index"/> of the outline, <paramref name="inset"/> inside the edge.</summary>
        public Vector2 Point(int index, float inset)
        {
            int corner = index / (CornerSteps + 1);
            float angle = MathF.PI / 2f * (corner + (float)(index % (CornerSteps + 1)) / CornerSteps);
            Vector2 centre = new(corner is 0 or 3 ? Max.X - Radius : Min.X + Radius, corner < 2 ? Max.Y - Radius : Min.Y + Radius);
            return centre + (Radius - inset) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }
}
