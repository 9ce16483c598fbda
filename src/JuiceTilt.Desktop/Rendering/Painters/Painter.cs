using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering.Painters;

/// <summary>
/// Paints drawables of type <typeparamref name="T"/>: the renderer looks the painter up by the
/// drawable's type in its <see cref="PainterMap"/> and hands each drawable over already typed.
/// </summary>
public abstract class Painter<T> : IDrawablePainter where T : Drawable
{
    public Type DrawableType => typeof(T);

    void IDrawablePainter.Paint(Drawable drawable, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size) =>
        Paint((T)drawable, toWindow, alpha, min, size);

    /// <inheritdoc cref="IDrawablePainter.Paint"/>
    protected abstract void Paint(T drawable, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size);
}
