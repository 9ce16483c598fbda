using System.Collections;

namespace JuiceTilt.Engine;

/// <summary>One running routine: its owner, its stack of nested enumerators and what it waits for.</summary>
internal sealed class Routine
{
    public readonly Stack<IEnumerator> Stack = new();
    public long Id;
    public Component Owner = null!;
    public object? Waiting;
    public double WaitStart;
    public int WaitFrame;
    public bool Done;
}
