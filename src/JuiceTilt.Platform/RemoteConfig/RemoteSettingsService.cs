using System.Globalization;
using System.Text.Json;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the backend's remote-configuration service. Its "server" is
/// remote-config.json in the data folder: an object of setting name → value (true/false, a
/// number or a text). A fetch while the device has no network fails, as it would against a real
/// server, and so does one with no file (the server has nothing); a file that is not a JSON
/// object, or something other than a file in its place, is a failed fetch with an error naming it; a top-level "throttleUntil" (date and
/// time) is a throttled fetch until then. A successful fetch is held until activated; settings
/// not fetched read as the in-app defaults; names the game did not declare are warned about and
/// ignored.
/// </summary>
public sealed class RemoteSettingsService(string dataDir, Log log, TimeProvider clock, Func<bool> online)
{
    private const string ThrottleKey = "throttleUntil";
    private readonly Dictionary<string, string> _defaults = [];
    private readonly Dictionary<string, string> _active = [];
    private Dictionary<string, string>? _fetched;

    public string FilePath { get; } = Path.Combine(dataDir, "remote-config.json");

    public FetchInfo Info { get; private set; } = new(FetchStatus.NoFetchYet, FetchFailure.None, default, default);

    /// <summary>The in-app defaults, by setting name: bool, double, long or string values.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults.Clear();
        foreach ((string key, object value) in defaults) _defaults[key] = Text(value);
        return Task.CompletedTask;
    }

    /// <summary>Asks the server; values older than <paramref name="cacheExpiration"/> are fetched again (the file is read every time).</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        _ = cacheExpiration;
        if (!online()) return Fail(FetchFailure.Error, default, "no remote settings can be fetched (no connection)");
        if (!SizedFile.IsThere(FilePath)) return Fail(FetchFailure.Error, default, "the server holds no remote settings");
        Dictionary<string, string> values;
        DateTime? throttled;
        try
        {
            (values, throttled) = Read();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            log.Error("Remote settings {0} cannot be read ({1}); the fetch failed", FilePath, e.Message);
            return Fail(FetchFailure.Error, default, "the remote settings file cannot be read");
        }
        if (throttled is DateTime until && until > clock.GetLocalNow().DateTime)
            return Fail(FetchFailure.Throttled, until, "fetching is throttled");
        foreach (string key in values.Keys)
        {
            if (!_defaults.ContainsKey(key)) log.Warning("Remote settings {0}: unknown setting '{1}' is ignored", FilePath, key);
        }
        _fetched = values;
        Info = new FetchInfo(FetchStatus.Success, FetchFailure.None, default, clock.GetLocalNow().DateTime);
        return Task.CompletedTask;
    }

    /// <summary>Makes the last fetched values the ones read.</summary>
    public Task<bool> ActivateAsync()
    {
        if (_fetched == null) return Task.FromResult(false);
        _active.Clear();
        foreach ((string key, string value) in _fetched)
        {
            if (_defaults.ContainsKey(key)) _active[key] = value;
        }
        _fetched = null;
        return Task.FromResult(true);
    }

    /// <summary>The activated value of <paramref name="key"/>, else its in-app default, else an empty text.</summary>
    public RemoteSetting GetValue(string key) =>
        new(_active.TryGetValue(key, out string? v) ? v : _defaults.TryGetValue(key, out string? d) ? d : "");

    private Task Fail(FetchFailure failure, DateTime throttledUntil, string why)
    {
        Info = new FetchInfo(FetchStatus.Failure, failure, throttledUntil, Info.FetchTime);
        return Task.FromException(new InvalidOperationException(why));
    }

    private (Dictionary<string, string> Values, DateTime? ThrottledUntil) Read()
    {
        using JsonDocument doc = JsonDocument.Parse(SizedFile.ReadAllText(FilePath, SizedFile.SettingsLimit));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold a JSON object");
        var values = new Dictionary<string, string>();
        DateTime? throttled = null;
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            if (p.Name == ThrottleKey)
                throttled = DateTime.Parse(p.Value.GetString() ?? "", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
            else
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => p.Value.GetRawText(),
                };
        }
        return (values, throttled);
    }

    private static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
