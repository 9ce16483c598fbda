namespace JuiceTilt.Engine;

/// <summary>Where log entries go: the console, the log file, or memory for tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
