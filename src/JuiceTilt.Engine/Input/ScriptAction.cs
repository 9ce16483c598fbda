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

    /// <summary>The time steps of the frames a recording was made with, in order.</summary>
    public IReadOnlyList<float> Frames { get; init; } = [];

    /// <summary>The seed of the random numbers a recording was made with.</summary>
    public ulong Seed { get; init; }
}
