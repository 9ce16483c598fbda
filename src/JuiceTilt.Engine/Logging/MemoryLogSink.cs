/*
 * Write appends to one list in call order, and the queries scan it for entries kept since the last
 * Clear.
 */
namespace JuiceTilt.Engine;

/// <summary>Keeps every entry in memory so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    /// <summary>
    /// A live view, not a snapshot: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(LogLevel level, string message) => _entries.Add(new LogEntry(level, message));

    public int Count(string message) => _entries.Count(e => e.Message == message);

    public bool Contains(string fragment) => _entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Evaluated lazily, on enumeration; for "scene", "[scene] Home" is cut at 5 + 3 = 8, leaving
    /// "Home".
    /// </summary>
    public IEnumerable<string> Traces(string category) =>
        _entries.Where(e => e.Level == LogLevel.Debug && e.Message.StartsWith($"[{category}] ", StringComparison.Ordinal))
            .Select(e => e.Message[(category.Length + 3)..]);

    public void Clear() => _entries.Clear();
}
