using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>An axis-aligned clip rectangle in view pixels, possibly following a mask sprite's shape.</summary>
public readonly record struct ClipRect(Vector2 Min, Vector2 Max, Mask Mask)
{
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
}
