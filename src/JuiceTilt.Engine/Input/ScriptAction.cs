using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>One line of an input script: when (unscaled seconds since start) and what.</summary>
public sealed record ScriptAction(int Line, double At, ScriptActionKind Kind)
{
    public float Degrees { get; init; }
    public Vector3 Vector { get; init; }
    public Vector2 Point { get; init; }
    public string Handler { get; init; } = "";
    public int Index { get; init; }
    public double For { get; init; }
    public string KeyName { get; init; } = "";
    public bool Flag { get; init; }
}
