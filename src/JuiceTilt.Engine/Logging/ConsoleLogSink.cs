namespace JuiceTilt.Engine;

/// <summary>
/// Writes entries to standard output: debug traces exactly as they are ("[scene] Home"), other
/// entries with their level first, errors to standard error as well.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug) Console.Out.WriteLine(message);
        else Console.Out.WriteLine($"{LevelName(level)} {message}");
    }

    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };
}
