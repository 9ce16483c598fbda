using System.Text;
using System.Text.Json;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The analytics log the desktop's analytics and attribution stand-ins share: one JSON object a
/// line in analytics/events.jsonl of the data folder, appended as each record comes, e.g.
/// <c>{"time":"2026-12-23T14:00:00.000+00:00","kind":"event","name":"Shake_Play","params":[],"source":"analytics"}</c>
/// with the parameters in call order. A log that cannot be written is reported once and the game
/// plays on without it.
/// </summary>
public sealed class EventLogFile : IDisposable
{
    // The log is read by people and tools, not a web page: "+01:00" and quotes in names stay as typed.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly string _dataDir;
    private readonly string _path;
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private StreamWriter? _writer;
    private bool _failed;

    public EventLogFile(string dataDir, Log log, TimeProvider clock)
    {
        _dataDir = dataDir;
        _path = Path.Combine(dataDir, "analytics", "events.jsonl");
        _log = log;
        _clock = clock;
    }

    public string FilePath => _path;

    /// <param name="kind">"event", "user_property", "ad_revenue" or "attribution".</param>
    public void Append(string kind, string name, IReadOnlyList<AnalyticsParameter> parameters, string source)
    {
        if (_failed) return;
        try
        {
            _writer ??= Open();
            _writer.WriteLine(Line(kind, name, parameters, source));
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _log.Error("Cannot write the analytics log {0} ({1}); analytics are not recorded for the rest of this run", _path, e.Message);
        }
    }

    /// <summary>
    /// Opens the log for appending. A last line cut short (the power went in the middle of an
    /// append) is ended first, so the torn record stays on a line of its own and the next one
    /// starts whole on the next. A linked log or analytics folder is refused, never appended through.
    /// </summary>
    private StreamWriter Open()
    {
        FileStream stream = InsideFolder.Open(_dataDir, _path, FileMode.Append, FileAccess.Write, FileShare.Read);
        if (stream.Length > 0 && LastByte() != (byte)'\n') stream.WriteByte((byte)'\n');
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    private byte LastByte()
    {
        using var read = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        read.Seek(-1, SeekOrigin.End);
        return (byte)read.ReadByte();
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

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
