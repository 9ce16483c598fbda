namespace JuiceTilt.Engine;

/// <summary>Appends one line an entry, level first, to a log file (logs/juicetilt.log in the data folder).</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"{ConsoleLogSink.LevelName(level)} {message.Replace('\n', ' ')}");

    public void Dispose() => _writer.Dispose();
}
