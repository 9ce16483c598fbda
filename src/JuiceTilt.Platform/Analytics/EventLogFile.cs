using System.Buffers;
using System.Globalization;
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
/// never throws. Each record is written into one buffer and one JSON writer kept for the run and
/// handed to the file as bytes, so recording an event allocates nothing once the buffer has grown
/// to the longest record.
/// </summary>
public sealed class EventLogFile : IDisposable
{
    /// <summary>How many files are on disk, the one being written included.</summary>
    public const int KeptFiles = 4;

    /// <summary>The size a file may reach before the log goes on in a new one.</summary>
    public const long RotateAt = 4 << 20;

    // The log is read by people and tools, not a web page: "+01:00" and quotes in names stay as typed.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffzzz";
    private readonly string _dataDir;
    private readonly string _path;
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private readonly long _rotateAt;
    private readonly Func<string, Stream> _open;
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private readonly Utf8JsonWriter _json;
    private Stream? _writer;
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
        _json = new Utf8JsonWriter(_line, WriterOptions);
    }

    public string FilePath => _path;

    /// <param name="kind">"event", "user_property", "ad_revenue" or "attribution".</param>
    public void Append(string kind, string name, ReadOnlySpan<AnalyticsParameter> parameters, string source)
    {
        if (_failed) return;
        ReadOnlySpan<byte> line = Line(kind, name, parameters, source);
        long bytes = line.Length;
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
        _writer = stream;
        _length = stream.Length;
        if (_length > 0 && LastByte() != (byte)'\n')
        {
            _writer.WriteByte((byte)'\n');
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
        Stream full = _writer!;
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

    /// <summary>The record as UTF-8 with its line end, in the buffer kept for the run (valid until the next record).</summary>
    private ReadOnlySpan<byte> Line(string kind, string name, ReadOnlySpan<AnalyticsParameter> parameters, string source)
    {
        _line.ResetWrittenCount();
        _json.Reset(_line);
        Span<char> time = stackalloc char[TimeFormat.Length + 8];
        _clock.GetLocalNow().TryFormat(time, out int timeLength, TimeFormat, CultureInfo.InvariantCulture);
        _json.WriteStartObject();
        _json.WriteString("time", time[..timeLength]);
        _json.WriteString("kind", kind);
        _json.WriteString("name", name);
        _json.WriteStartArray("params");
        foreach (AnalyticsParameter p in parameters) WriteParameter(_json, p);
        _json.WriteEndArray();
        _json.WriteString("source", source);
        _json.WriteEndObject();
        _json.Flush();
        _line.Write("\n"u8);
        return _line.WrittenSpan;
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
        Stream? writer = _writer;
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
