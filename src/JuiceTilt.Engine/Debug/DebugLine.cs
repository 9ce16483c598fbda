using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>One line of <see cref="DebugLines"/>: its ends in world units, its colour and the game time it shows until.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double Until);
