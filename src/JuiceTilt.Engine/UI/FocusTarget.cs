using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>A button the focus ring can go to: where it stands in view pixels and the box around it.</summary>
public readonly record struct FocusTarget(Selectable Control, Vector2 Centre, Vector2 Min, Vector2 Max, int WalkOrder);
