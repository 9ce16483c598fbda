/*
 * Records the engine's callbacks as "label.event" entries in a list, so that tests can compare
 * their order across components.
 */
namespace JuiceTilt.Engine.Tests;

/// <summary>A component that writes every callback it receives into a shared journal.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Starts as a private list. Entries made before a test assigns its own journal stay in the old
    /// one.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "p";
    public Action? OnFrameAction { get; set; }

    /// <summary>
    /// The label is read at the time of the call, so a later change does not rename earlier
    /// entries.
    /// </summary>
    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStarted() => Note("started");
    protected internal override void OnFrame()
    {
        // Noted before the action runs, so the entry exists even if the action throws, and comes
        // before anything the action causes.
        Note("frame");
        OnFrameAction?.Invoke();
    }
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnApplicationPaused(bool paused) => Note(paused ? "paused" : "resumed");
    protected internal override void OnQuitting() => Note("quit");
}
