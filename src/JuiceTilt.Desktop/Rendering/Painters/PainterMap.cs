using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering.Painters;

/// <summary>
/// Finds the painter for each drawable type. Painters are registered once, each under the type it
/// paints; a subclass without its own painter uses its nearest registered base's. The answer is
/// kept per type, so after a type's first lookup finding its painter is one dictionary read and
/// allocates nothing. A type no painter draws is logged once as an error and then skipped.
/// </summary>
public sealed class PainterMap(Log log)
{
    private readonly Dictionary<Type, IDrawablePainter?> _byType = [];

    /// <summary>Adds a painter; a second painter for the same type throws.</summary>
    public void Register(IDrawablePainter painter) => _byType.Add(painter.DrawableType, painter);

    /// <summary>The painter for drawables of <paramref name="type"/>, or null when none draws them.</summary>
    public IDrawablePainter? For(Type type)
    {
        if (_byType.TryGetValue(type, out IDrawablePainter? painter)) return painter;
        for (Type? t = type.BaseType; t != null && painter == null; t = t.BaseType) _byType.TryGetValue(t, out painter);
        if (painter == null) log.Error("No painter draws {0}: it is not drawn", type.FullName);
        _byType[type] = painter;
        return painter;
    }
}
