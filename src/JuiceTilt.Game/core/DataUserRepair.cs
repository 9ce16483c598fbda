using System.Globalization;

/// <summary>
/// Makes a stored player record safe to play with, right after it is read: parts held as null
/// take their defaults, a chosen background the catalogue does not have goes back to the
/// default and unlocked ids it does not have are left out of the loaded lists (each with a
/// warning naming the record's key and the field, the preferences file copied aside first, as
/// the next save writes the record without them), and saved DIY drinks past the list's eight are
/// set apart, to be written back untouched after the drinks the game shows.
/// </summary>
internal sealed class DataUserRepair(PreferenceStore prefs, Log log, string key)
{
    /// <summary>Repairs <paramref name="save"/> in place; returns the drinks beyond the eight the list holds.</summary>
    public List<DataDIY> Repair(DataSaveUser save, int? backgrounds, int? toppings)
    {
        var fresh = new DataSaveUser();
        save.listToppingUnlock ??= Missing(fresh.listToppingUnlock, "listToppingUnlock");
        save.listBgUnlock ??= Missing(fresh.listBgUnlock, "listBgUnlock");
        save.dataSetting ??= Missing(fresh.dataSetting, "dataSetting");
        save.DataDIYs ??= Missing(fresh.DataDIYs, "DataDIYs");
        if (save.DataDIYs.RemoveAll(d => d == null) > 0) Missing(0, "an empty saved DIY drink");
        foreach (DataDIY drink in save.DataDIYs) drink.ItemToppings ??= Missing(new List<int>(), "a saved DIY drink's toppings");
        if (backgrounds is int b)
        {
            if (save.bgID < 0 || save.bgID >= b)
            {
                prefs.WarnDropped($"'{key}': bgID {save.bgID} is not a background of the game (0 to {b - 1}); the default {fresh.bgID} is used");
                save.bgID = fresh.bgID;
            }
            KeepKnown(save.listBgUnlock, b, "listBgUnlock", "backgrounds");
        }
        if (toppings is int t) KeepKnown(save.listToppingUnlock, t, "listToppingUnlock", "toppings");
        return SetApartBeyondTheList(save.DataDIYs);
    }

    private void KeepKnown(List<int> ids, int count, string field, string what)
    {
        List<int> unknown = ids.FindAll(id => id < 0 || id >= count);
        if (unknown.Count == 0) return;
        string listed = string.Join(", ", unknown.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        prefs.WarnDropped($"'{key}': {field} holds {listed}, not among the game's {what} (0 to {count - 1}); left out of the unlocked {what}");
        ids.RemoveAll(id => id < 0 || id >= count);
    }

    private List<DataDIY> SetApartBeyondTheList(List<DataDIY> drinks)
    {
        const int max = ChooseDIYController._maxMixed;
        if (drinks.Count <= max) return [];
        List<DataDIY> beyond = drinks.GetRange(max, drinks.Count - max);
        drinks.RemoveRange(max, drinks.Count - max);
        log.Warning("{0}: {1} holds {2} saved DIY drinks, more than the {3} the list shows; the first {3} are loaded and the other {4} are kept in the file, not loaded",
            prefs.FilePath, key, max + beyond.Count, max, beyond.Count);
        return beyond;
    }

    private T Missing<T>(T value, string part)
    {
        log.Warning("{0}: {1} was missing; the default is used", key, part);
        return value;
    }
}
