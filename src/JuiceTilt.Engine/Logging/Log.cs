using System.Globalization;

namespace JuiceTilt.Engine;

/// <summary>
/// The runtime's log: info, warning and error entries with <c>{0}</c>-style placeholders, and
/// debug traces ("[scene] Home") that scripted runs are checked by. Each sink has its own lowest
/// level. Every message has its control characters escaped here, once, before any sink sees it
/// (<see cref="LogText"/>), so a value read from a file can never print as a line of its own. <see cref="Enabled"/> is the switch the boot routine turns on; while it is off nothing
/// is written anywhere.
/// </summary>
public sealed class Log
{
    private readonly List<(ILogSink Sink, LogLevel Minimum)> _sinks = [];

    public bool Enabled { get; set; } = true;

    public void AddSink(ILogSink sink, LogLevel minimum) => _sinks.Add((sink, minimum));

    public void RemoveSink(ILogSink sink) => _sinks.RemoveAll(s => s.Sink == sink);

    // The arguments come as a span and the message is formatted only for a level some sink takes,
    // so a line below every sink's level costs its caller nothing (value arguments are still boxed:
    // the few lines of steady play pass strings).
    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string format, params ReadOnlySpan<object?> args) => WriteFormatted(LogLevel.Info, format, args);
    public void Warning(string format, params ReadOnlySpan<object?> args) => WriteFormatted(LogLevel.Warning, format, args);
    public void Error(string format, params ReadOnlySpan<object?> args) => WriteFormatted(LogLevel.Error, format, args);

    /// <summary>A debug trace line in the form "[category] text".</summary>
    public void Trace(string category, string text)
    {
        if (!WantsLevel(LogLevel.Debug)) return;
        Write(LogLevel.Debug, $"[{category}] {text}");
    }

    public bool WantsLevel(LogLevel level)
    {
        if (!Enabled) return false;
        foreach ((ILogSink _, LogLevel minimum) in _sinks)
        {
            if (level >= minimum) return true;
        }
        return false;
    }

    public void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        string? line = null;
        foreach ((ILogSink sink, LogLevel minimum) in _sinks)
        {
            if (level < minimum) continue;
            line ??= LogText.Escape(message);
            try
            {
                sink.Write(level, line);
            }
            catch (IOException)
            {
                // A full disk or a closed console must never stop the game.
            }
        }
    }

    private void WriteFormatted(LogLevel level, string format, ReadOnlySpan<object?> args)
    {
        if (WantsLevel(level)) Write(level, Format(format, args));
    }

    private static string Format(string format, ReadOnlySpan<object?> args) =>
        args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
}
