using System.Text;
using System.Text.Json;

/// <summary>
/// Holds the persisted records and the authored data assets. When registered it loads every
/// record (or creates it with defaults); records are saved on every pause and at quit.
/// A stored record is the Base64 of the UTF-8 of its compact JSON, under the record's name.
/// </summary>
public sealed class DataManager : MonoSingleton<DataManager>
{
    public List<GameAsset>? assetsList = [];
    public List<GameData>? gameDatasList = [];

    protected override void Initiate()
    {
        base.Initiate();
        if (gameDatasList == null) return;
        foreach (GameData record in gameDatasList)
        {
            record.LoadData();
            if (!record.HasData())
            {
                record.NewData();
            }
            else if (record.HasUpdateData())
            {
                record.UpdateData();
                Runtime.Log.Error("{0} has Update!!", record.GetName());
            }
            record.Initiate();
        }
    }

    public T? GetData<T>() where T : GameData
    {
        if (gameDatasList == null)
        {
            Runtime.Log.Error("Missing GameData: {0}", typeof(T).FullName);
            return null;
        }
        foreach (GameData record in gameDatasList)
        {
            if (record.GetType().FullName == typeof(T).FullName) return record as T;
        }
        return null;
    }

    public T? GetAsset<T>() where T : GameAsset
    {
        if (assetsList == null)
        {
            Runtime.Log.Error("Missing GameAsset: {0}", typeof(T).FullName);
            return null;
        }
        foreach (GameAsset asset in assetsList)
        {
            if (asset.GetType().FullName == typeof(T).FullName) return asset as T;
        }
        return null;
    }

    /// <summary>
    /// Reads the record stored under <paramref name="filePath"/>; empty when the key is absent.
    /// A stored value that cannot be decoded is kept under a backup key and the key is cleared,
    /// so the game starts a new record instead of failing, and the old text is not lost. A field
    /// whose value does not fit it keeps its default, and a list item that does not fit is left
    /// out, each with a warning naming the field and the range it takes; the preferences file is
    /// copied aside first, since the next save writes the record without them.
    /// </summary>
    public T? LoadData<T>(string filePath) where T : class
    {
        string stored = Runtime.Prefs.GetString(filePath, "");
        if (stored.Length == 0) return null;
        try
        {
            string json = Encoding.UTF8.GetString(Convert.FromBase64String(stored));
            var problems = new List<string>();
            T? record = JsonRecord.Deserialize<T>(json, problems);
            foreach (string problem in problems) Runtime.Prefs.WarnDropped($"'{filePath}': {problem}");
            return record;
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException)
        {
            string stamp = Runtime.Options.WallClock.GetUtcNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            string backup = filePath + ".unreadable-" + stamp;
            Runtime.Prefs.SetString(backup, stored);
            Runtime.Prefs.DeleteKey(filePath);
            Runtime.Prefs.Flush();
            Runtime.Log.Error("Stored {0} could not be read ({1}); it was kept as {2} and a new record is started", filePath, e.Message, backup);
            return null;
        }
    }

    public void SaveData(object obj, string key)
    {
        string json = JsonRecord.Serialize(obj);
        Runtime.Prefs.SetString(key, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        Runtime.Prefs.Flush();
    }

    public void SaveAllData()
    {
        if (gameDatasList == null) return;
        foreach (GameData record in gameDatasList) record.SaveData();
    }

    public bool HasData(string key) => Runtime.Prefs.HasKey(key);

    protected override void OnApplicationPaused(bool paused)
    {
        if (paused) SaveAllData();
    }

    protected override void OnQuitting()
    {
        SaveAllData();
        base.OnQuitting();
    }
}
