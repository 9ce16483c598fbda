/*
 * Writes entries as label.event:name in the order they arrive, so several listeners can share one
 * list and a test can compare the order across objects.
 */
namespace JuiceTilt.Engine.Tests;

/// <summary>Writes every trigger callback it hears, with the other collider's object name, into a shared journal.</summary>
public sealed class TriggerJournal : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "j";
    public List<float> StayDeltas { get; } = [];
    public bool ThrowOnEnter { get; set; }
    public Collider2D? LastOther { get; private set; }

    /// <summary>
    /// Matches by prefix: "exit" counts every exit under this label, and "enter:box1" would also
    /// count box10.
    /// </summary>
    public int Count(string what) => Journal.Count(e => e.StartsWith($"{Label}.{what}", StringComparison.Ordinal));

    protected internal override void OnTriggerEntered(Collider2D other)
    {
        Journal.Add($"{Label}.enter:{other.Name}");
        // Thrown after the entry is written, so the journal shows the enter even when the callback
        // fails.
        if (ThrowOnEnter) throw new InvalidOperationException("spilled");
    }

    protected internal override void OnTriggerStayed(Collider2D other)
    {
        Journal.Add($"{Label}.stay:{other.Name}");
        LastOther = other;
        StayDeltas.Add(Time.DeltaTime);
    }

    protected internal override void OnTriggerExited(Collider2D other) => Journal.Add($"{Label}.exit:{other.Name}");
}
