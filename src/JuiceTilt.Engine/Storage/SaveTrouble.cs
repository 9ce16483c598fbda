namespace JuiceTilt.Engine;

/// <summary>
/// Whether the player's progress is being kept this run. The first store that cannot be written
/// (a read-only or full disk, a folder where its file should be) sets <see cref="Problem"/> and
/// raises <see cref="Began"/> once, so the game can tell the player; it stays set for the run.
/// </summary>
public sealed class SaveTrouble
{
    /// <summary>What first stopped a save, naming the file; null while every save has worked.</summary>
    public string? Problem { get; private set; }

    /// <summary>Raised once, with <see cref="Problem"/>, when the first save fails.</summary>
    public event Action<string>? Began;

    internal void Report(string problem)
    {
        if (Problem != null) return;
        Problem = problem;
        Began?.Invoke(problem);
    }
}
