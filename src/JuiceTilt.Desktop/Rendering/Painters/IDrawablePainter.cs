using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering.Painters;

/// <summary>Paints every drawable of one type; derive painters from <see cref="Painter{T}"/>.</summary>
public interface IDrawablePainter
{
    /// <summary>The drawable type this painter paints (and, unless they have their own, its subclasses).</summary>
    Type DrawableType { get; }

    /// <param name="toWindow">The drawable's own space to window pixels.</param>
    /// <param name="alpha">The opacity of every group above it.</param>
    /// <param name="min">The lower-left corner of its rectangle in its own space.</param>
    /// <param name="size">The size of that rectangle.</param>
    void Paint(Drawable drawable, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size);
}
