using System.Text;
using System.Text.Json;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The analytics log the desktop's analytics and attribution stand-ins share: one JSON object a
/// line in analytics/events.jsonl of the data folder, appended as each record comes, e.g.
/// <c>{"time":"2026-12-23T14:00:00.000+00:00","kind":"event","name":"Shake_Play","params":[],"source":"analytics"}</c>
/// with the parameters in call order. A record that would take the file past
/// <see cref="RotateAt"/> bytes starts a new one: the older files move up a number
/// (events.1.jsonl is the one before) and only <see cref="KeptFiles"/> files stay, so a game left
/// running for days keeps at most 16 MB of analytics. A log that cannot be written (a full disk, a
/// pipe or a folder in its place) is reported once and the game plays on without it; closing it
/// never throws.
/// </summary>
public sealed class EventLogFile : IDisposable
{
    /// <summary>How many files are on disk, the one being written included.</summary>
    public const int KeptFiles = 4;

    /// <summary>The size a file may reach before the log goes on in a new one.</summary>
    public const long RotateAt = 4 << 20;

    // The log is read by people and tools, not a web page: "+01:00" and quotes in names stay as typed.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly string _dataDir;
    private readonly string _path;
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private readonly long _rotateAt;
    private readonly Func<string, Stream> _open;
    private StreamWriter? _writer;
    private long _length;
    private bool _failed;

    public EventLogFile(string dataDir, Log log, TimeProvider clock)
        : this(dataDir, log, clock, RotateAt, path => OpenForAppending(dataDir, path))
    {
    }

    /// <param name="open">Opens the file at the path for appending (tests hand in a failing disk).</param>
    internal EventLogFile(string dataDir, Log log, TimeProvider clock, long rotateAt, Func<string, Stream> open)
    {
        _dataDir = dataDir;
        _path = Path.Combine(dataDir, "analytics", "events.jsonl");
        _log = log;
        _clock = clock;
        _rotateAt = rotateAt;
        _open = open;
    }

    public string FilePath => _path;

    /// <param name="kind">"event", "user_property", "ad_revenue" or "attribution".</param>
    public void Append(string kind, string name, IReadOnlyList<AnalyticsParameter> parameters, string source)
    {
        if (_failed) return;
        string line = Line(kind, name, parameters, source) + "\n";
        long bytes = Utf8.GetByteCount(line);
        try
        {
            if (_writer == null) Open();
            if (_length > 0 && _length + bytes > _rotateAt) Rotate();
            _writer!.Write(line);
            _writer.Flush();
            _length += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>
    /// Opens the log for appending. A last line cut short (the power went in the middle of an
    /// append) is ended first, so the torn record stays on a line of its own and the next one
    /// starts whole on the next. A linked log or analytics folder is refused, never appended through.
    /// </summary>
    private void Open()
    {
        InsideFolder.PrepareFolders(_dataDir, _path);
        Stream stream = _open(_path);
        _writer = new StreamWriter(stream, Utf8);
        _length = stream.Length;
        if (_length > 0 && LastByte() != (byte)'\n')
        {
            _writer.Write('\n');
            _length++;
        }
    }

    private static FileStream OpenForAppending(string dataDir, string path)
    {
        SizedFile.RefuseIrregular(path);
        return InsideFolder.Open(dataDir, path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private byte LastByte()
    {
        using var read = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        read.Seek(-1, SeekOrigin.End);
        return (byte)read.ReadByte();
    }

    /// <summary>Closes the full file, moves it and the older ones up a number and goes on in a new one.</summary>
    private void Rotate()
    {
        StreamWriter full = _writer!;
        _writer = null;
        full.Dispose();
        NumberedFiles.Shift(_path, KeptFiles);
        Open();
    }

    /// <summary>Gives the log up for the run, saying so once; a failing disk may throw again as the file is let go.</summary>
    private void Fail(Exception e)
    {
        Say(e);
        Close();
    }

    private void Say(Exception e)
    {
        _failed = true;
        _log.Error("Cannot write the analytics log {0} ({1}); analytics are not recorded for the rest of this run", _path, e.Message);
    }

    private string Line(string kind, string name, IReadOnlyList<AnalyticsParameter> parameters, string source)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.GetLocalNow().ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteStartArray("params");
            foreach (AnalyticsParameter p in parameters) WriteParameter(json, p);
            json.WriteEndArray();
            json.WriteString("source", source);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteParameter(Utf8JsonWriter json, AnalyticsParameter p)
    {
        json.WriteStartObject();
        json.WriteString("name", p.Name);
        json.WriteString("type", p.Type);
        switch (p.Type)
        {
            case "long": json.WriteNumber("value", p.Whole); break;
            case "double": json.WriteNumber("value", p.Real); break;
            default: json.WriteString("value", p.Text); break;
        }
        json.WriteEndObject();
    }

    public void Dispose() => Close();

    /// <summary>Lets the file go; what a full disk would not take at the end is said, unless the log already gave up.</summary>
    private void Close()
    {
        StreamWriter? writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failed) Say(e);
        }
    }
}
