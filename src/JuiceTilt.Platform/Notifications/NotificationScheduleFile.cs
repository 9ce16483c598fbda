using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The notification schedule's file, notifications.json in the data folder, e.g.
/// <c>{"nextId":2,"channels":[{"id":"daily","name":"Daily juice","description":"A new juice every day","importance":"Default"}],
/// "scheduled":[{"id":1,"channelId":"daily","notification":{"title":"Thirsty?","text":"A fresh glass is waiting","fireTime":"2026-12-24T09:00:00","repeatInterval":"1.00:00:00"}}]}</c>,
/// written atomically. A file that cannot be read, or holds a bad entry, is moved aside to notifications.json.bad
/// (with a timestamp added when that name is taken), a warning names both files, and the schedule starts empty.
/// When it cannot be moved aside, or a folder is in its place, it is left as it is and nothing is written over it in this run.
/// </summary>
internal sealed class NotificationScheduleFile(string dataDir, Log log, TimeProvider clock)
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new WholeNumberConverter() },
    };

    private readonly string _path = Path.Combine(dataDir, FileName);
    private bool _writable = true;
    private bool _failing;

    public NotificationSchedule Read()
    {
        if (!SizedFile.IsThere(_path)) return NotificationSchedule.Empty;
        if (Directory.Exists(_path))
        {
            _writable = false;
            log.Error("{0} is a folder, not a file: the notification schedule starts empty and is not saved in this run", _path);
            return NotificationSchedule.Empty;
        }
        NotificationSchedule? schedule = null;
        string? problem;
        try
        {
            schedule = JsonSerializer.Deserialize<NotificationSchedule>(SizedFile.ReadAllText(_path, SizedFile.SettingsLimit), Json);
            problem = schedule == null ? "it holds null" : schedule.Problem();
        }
        catch (UnfitValueException e)
        {
            problem = $"{e.Path} {e.Message}";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem == null) return schedule!;
        SetAside(problem);
        return NotificationSchedule.Empty;
    }

    public void Write(NotificationSchedule schedule)
    {
        if (!_writable) return;
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(schedule, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) log.Error("Could not write {0} ({1}); the schedule is not saved while this lasts", _path, e.Message);
            else log.Debug($"Could not write {_path}: {e.Message}");
            _failing = true;
            return;
        }
        _failing = false;
    }

    private void SetAside(string problem)
    {
        string aside = _path + ".bad";
        if (File.Exists(aside))
        {
            string stamped = $"{aside}-{clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            aside = stamped;
            for (int n = 2; File.Exists(aside); n++) aside = $"{stamped}-{n}";
        }
        try
        {
            File.Move(_path, aside);
            log.Warning("Could not read {0} ({1}); it was kept as {2} and the notification schedule starts empty", _path, problem, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writable = false;
            log.Error("Could not read {0} ({1}) nor keep it aside as {2} ({3}); the notification schedule starts empty and is not saved in this run, so the file stays as it is",
                _path, problem, aside, e.Message);
        }
    }
}
