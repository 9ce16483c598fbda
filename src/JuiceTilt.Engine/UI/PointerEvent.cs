using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// One pointer event. Positions are view pixels: the 1080 × 1920 reference canvas with the origin
/// at its centre and y up (screen-canvas positions are the same numbers).
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that was under the pointer when it went down.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }
}
