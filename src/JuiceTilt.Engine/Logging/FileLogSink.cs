using System.Globalization;

namespace JuiceTilt.Engine;

/// <summary>
/// Writes one line an entry to the log file (logs/juicetilt.log in the data folder): local wall
/// time, the game's unscaled seconds, level and message, as in
/// "2026-12-23 13:48:00.123 +12.340 DEBUG [scene] GamePlay". Each run starts a new file: the
/// previous runs' files move up one number (juicetilt.1.log is the run before) and only the last
/// <see cref="KeptRuns"/> runs stay. The log file never stops the game: when it cannot be opened,
/// or a write or the closing flush fails, one warning goes to the rest of the log and the file is
/// left alone for the rest of the run.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many runs' files are on disk, this run's included.</summary>
    public const int KeptRuns = 5;

    private readonly string _path;
    private readonly TimeProvider _wallClock;
    private readonly Func<double> _unscaledSeconds;
    private readonly Log _log;
    private StreamWriter? _writer;

    internal FileLogSink(Stream stream, string path, TimeProvider wallClock, Func<double> unscaledSeconds, Log log)
    {
        _writer = new StreamWriter(stream);
        _path = path;
        _wallClock = wallClock;
        _unscaledSeconds = unscaledSeconds;
        _log = log;
    }

    /// <summary>
    /// Moves the previous runs' files up and opens a new file at <paramref name="path"/> in
    /// <paramref name="dataDir"/>; null (with a warning) when that fails, as it does when the log
    /// or its folder is a link (neither the move nor the write may follow one out of the data folder).
    /// </summary>
    public static FileLogSink? Open(string dataDir, string path, TimeProvider wallClock, Func<double> unscaledSeconds, Log log)
    {
        try
        {
            InsideFolder.PrepareFolders(dataDir, path);
            Rotate(path);
            FileStream stream = InsideFolder.Open(dataDir, path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            return new FileLogSink(stream, path, wallClock, unscaledSeconds, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The log file {0} cannot be written ({1}); the log goes to the console only", path, e.Message);
            return null;
        }
    }

    /// <summary>The file of the run <paramref name="age"/> runs before this one (0 is this run's).</summary>
    internal static string RunPath(string path, int age) =>
        age == 0 ? path : Path.ChangeExtension(path, $"{age}{Path.GetExtension(path)}");

    private static void Rotate(string path)
    {
        File.Delete(RunPath(path, KeptRuns - 1));
        for (int age = KeptRuns - 2; age >= 0; age--)
        {
            string from = RunPath(path, age);
            if (File.Exists(from)) File.Move(from, RunPath(path, age + 1));
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (_writer == null) return;
        string time = _wallClock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string seconds = _unscaledSeconds().ToString("0.000", CultureInfo.InvariantCulture);
        try
        {
            _writer.WriteLine($"{time} +{seconds} {ConsoleLogSink.LevelName(level)} {message.Replace('\n', ' ')}");
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    public void Dispose()
    {
        if (_writer == null) return;
        try
        {
            _writer.Dispose();
            _writer = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        StreamWriter writer = _writer!;
        _writer = null;
        _log.Warning("The log file {0} cannot be written any more ({1}); the log goes to the console only", _path, e.Message);
        try
        {
            writer.Dispose();
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // The stream is already failing; its handle is released all the same.
        }
    }
}
