/// <summary>The game's own choices for a run (from the command line, or a test's choice).</summary>
public sealed record GameSettings
{
    /// <summary>The drink of the play scenes (--liquid).</summary>
    public LiquidMode Liquid { get; init; } = LiquidMode.Level;
}
