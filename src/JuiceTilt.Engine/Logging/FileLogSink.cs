using System.Globalization;
using System.Text;

namespace JuiceTilt.Engine;

/// <summary>
/// Writes one line an entry to the log file (logs/juicetilt.log in the data folder): local wall
/// time, the game's unscaled seconds, level and message, as in
/// "2026-12-23 13:48:00.123 +12.340 DEBUG [scene] GamePlay". Each run starts a new file, and so
/// does a run whose file reaches <see cref="RotateAt"/> bytes: the older files move up one number
/// (juicetilt.1.log is the one before) and only the last <see cref="KeptFiles"/> files stay, so a
/// game left running for days keeps its log within 20 MB. Neither the moves nor the writes follow a
/// link out of the data folder: a linked log or logs folder is refused. The log file never stops the
/// game: when it cannot be opened, or a write, a move or the closing flush fails, one warning goes to
/// the rest of the log and the file is left alone for the rest of the run.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many files are on disk, this run's newest included.</summary>
    public const int KeptFiles = 5;

    /// <summary>The size at which the log goes on in a new file.</summary>
    public const long RotateAt = 4 << 20;

    private readonly string _dataDir;
    private readonly string _path;
    private readonly TimeProvider _wallClock;
    private readonly Func<double> _unscaledSeconds;
    private readonly Log _log;
    private readonly long _rotateAt;
    private StreamWriter? _writer;
    private long _length;

    internal FileLogSink(Stream stream, string dataDir, string path, TimeProvider wallClock, Func<double> unscaledSeconds, Log log, long rotateAt = RotateAt)
    {
        _writer = new StreamWriter(stream);
        _dataDir = dataDir;
        _path = path;
        _wallClock = wallClock;
        _unscaledSeconds = unscaledSeconds;
        _log = log;
        _rotateAt = rotateAt;
    }

    /// <summary>
    /// Moves the older files up and opens a new file at <paramref name="path"/> in
    /// <paramref name="dataDir"/>; null (with a warning) when that fails, as it does when the log
    /// or its folder is a link.
    /// </summary>
    public static FileLogSink? Open(string dataDir, string path, TimeProvider wallClock, Func<double> unscaledSeconds, Log log, long rotateAt = RotateAt)
    {
        try
        {
            InsideFolder.PrepareFolders(dataDir, path);
            NumberedFiles.Shift(path, KeptFiles);
            return new FileLogSink(CreateFile(dataDir, path), dataDir, path, wallClock, unscaledSeconds, log, rotateAt);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The log file {0} cannot be written ({1}); the log goes to the console only", path, e.Message);
            return null;
        }
    }

    private static FileStream CreateFile(string dataDir, string path) =>
        InsideFolder.Open(dataDir, path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);

    public void Write(LogLevel level, string message)
    {
        if (_writer == null) return;
        string time = _wallClock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string seconds = _unscaledSeconds().ToString("0.000", CultureInfo.InvariantCulture);
        string line = $"{time} +{seconds} {ConsoleLogSink.LevelName(level)} {message}";
        long bytes = Encoding.UTF8.GetByteCount(line) + 1;
        try
        {
            if (_length > 0 && _length + bytes > _rotateAt) Rotate();
            _writer.WriteLine(line);
            _writer.Flush();
            _length += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>Closes the full file, moves it and the older ones up a number and goes on in a new one.</summary>
    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        NumberedFiles.Shift(_path, KeptFiles);
        _writer = new StreamWriter(CreateFile(_dataDir, _path));
        _length = 0;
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
        StreamWriter? writer = _writer;
        _writer = null;
        _log.Warning("The log file {0} cannot be written any more ({1}); the log goes to the console only", _path, e.Message);
        try
        {
            writer?.Dispose();
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // The stream is already failing; its handle is released all the same.
        }
    }
}
