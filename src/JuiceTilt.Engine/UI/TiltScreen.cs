namespace JuiceTilt.Engine;

/// <summary>
/// Marks the part of a scene the player tilts the glass in: while the focused button lies inside
/// it, Left and Right only tilt, and the focus ring moves with Tab and Up/Down alone. Dialogs
/// above it, on canvases of their own, take Left and Right as usual.
/// </summary>
public sealed class TiltScreen : Component;
