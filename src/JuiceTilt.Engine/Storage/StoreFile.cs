using System.Globalization;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads and writes a store's JSON object file. A missing file is an empty store. A file that
/// cannot be read or parsed is never overwritten: it is renamed aside with a timestamp (copied when
/// it cannot be moved), an error names both files, and the game goes on with an empty store; when
/// it can be neither moved nor copied, or the path is a folder, the store is not written this run.
/// A pipe or a device in the file's place is only ever moved, never copied: copying would wait on
/// the pipe for ever, or fill the disk from a device with no end.
/// A failed write is said once as an error (progress is not saved while it lasts), then quietly,
/// and the run's <see cref="SaveTrouble"/> hears of it. A value the store cannot use is dropped
/// only after the file as it was is copied aside (<see cref="WarnDropped"/>); drops before the
/// next write share that one copy, since the file has not changed in between.
/// </summary>
public sealed class StoreFile(string path, Log log, TimeProvider clock, SaveTrouble? trouble = null)
{
    private bool _protected;
    private bool _failing;
    private string? _copy;

    public string Path => path;

    public JsonElement? Read()
    {
        if (Directory.Exists(path))
        {
            log.Error("{0} is a folder, not a file: nothing is read from it or saved to it", path);
            _protected = true;
            return null;
        }
        if (!File.Exists(path)) return null;
        try
        {
            string text = SizedFile.ReadAllText(path, SizedFile.StoreLimit);
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file does not hold a JSON object");
            return doc.RootElement.Clone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            string? aside = KeepAside(move: true, mayCopy: e is not NotAFileException);
            if (aside != null) log.Error("Could not read {0} ({1}); it was kept as {2} and a new one is started", path, e.Message, aside);
            return null;
        }
    }

    /// <summary>
    /// Keeps a copy of the file as it is before a value it holds is dropped, and says so in one
    /// warning: the file, <paramref name="what"/> (which names the key and why), and the copy.
    /// </summary>
    public void WarnDropped(string what)
    {
        if (_copy == null || !File.Exists(_copy)) _copy = File.Exists(path) ? KeepAside(move: false, mayCopy: true) : null;
        if (_copy != null) log.Warning("{0}: {1}; the file as it was is kept as {2}", path, what, _copy);
        else log.Warning("{0}: {1}", path, what);
    }

    /// <summary>Writes <paramref name="text"/> atomically; false when the store is protected or the write failed.</summary>
    public bool Write(string text)
    {
        if (_protected)
        {
            trouble?.Report($"{path} is not written this run");
            return false;
        }
        try
        {
            AtomicFile.WriteAllText(path, text);
            _copy = null;
            if (_failing) log.Info("{0} can be written again", path);
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) log.Error("Could not write {0} ({1}): progress is not saved while this lasts", path, e.Message);
            else log.Debug($"Could not write {path}: {e.Message}");
            trouble?.Report($"could not write {path}: {e.Message}");
            _failing = true;
            return false;
        }
    }

    private string? KeepAside(bool move, bool mayCopy)
    {
        string stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.unreadable-{stamp}-{n}";
        Exception? failure = null;
        if (move)
        {
            try
            {
                File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
            }
        }
        if (mayCopy)
        {
            try
            {
                File.Copy(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
            }
        }
        _protected = true;
        log.Error("{0} cannot be kept aside ({1}); it is left as it is and not written over this run", path, failure!.Message);
        return null;
    }
}
