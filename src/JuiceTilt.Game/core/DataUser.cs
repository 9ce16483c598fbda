/// <summary>The player record, stored under "DataUser"; everything else changes it in place.</summary>
public sealed class DataUser : GameData
{
    private DataSaveUser? dataSave;

    public DataSaveUser DataSave
    {
        get => dataSave ??= new DataSaveUser();
        set => dataSave = value;
    }

    public override void LoadData()
    {
        dataSave = DataManager.Instance?.LoadData<DataSaveUser>("DataUser");
        if (dataSave != null) Repair(dataSave);
    }

    /// <summary>Fills in, with a warning each, the parts a stored record holds as null, so the game never meets them.</summary>
    private void Repair(DataSaveUser save)
    {
        var fresh = new DataSaveUser();
        save.listToppingUnlock ??= Repaired(fresh.listToppingUnlock, "listToppingUnlock");
        save.listBgUnlock ??= Repaired(fresh.listBgUnlock, "listBgUnlock");
        save.dataSetting ??= Repaired(fresh.dataSetting, "dataSetting");
        save.DataDIYs ??= Repaired(fresh.DataDIYs, "DataDIYs");
        if (save.DataDIYs.RemoveAll(d => d == null) > 0) Repaired(0, "an empty saved DIY drink");
        foreach (DataDIY drink in save.DataDIYs) drink.ItemToppings ??= Repaired(new List<int>(), "a saved DIY drink's toppings");
    }

    private T Repaired<T>(T value, string part)
    {
        Runtime.Log.Warning("DataUser: {0} was missing; the default is used", part);
        return value;
    }

    public override void NewData()
    {
        Runtime.Log.Error("===new data");
        dataSave = new DataSaveUser();
    }

    public override void SaveData() => DataManager.Instance?.SaveData(DataSave, "DataUser");

    public bool HasNoAd() => DataSave.isNoAd;

    public void SetNoAd(bool isNoAd)
    {
        DataSave.isNoAd = isNoAd;
        SaveData();
    }

    public void UnlockTopping(int id)
    {
        DataSave.listToppingUnlock.Add(id);
        SaveData();
    }

    public void UnlockBg(int id)
    {
        DataSave.listBgUnlock.Add(id);
        SaveData();
    }

    public void ChangeBg(int id)
    {
        DataSave.bgID = id;
        SaveData();
    }

    public bool IsToppingUnlock(int id) => DataSave.listToppingUnlock.Contains(id);

    public bool IsBgUnlock(int id) => DataSave.listBgUnlock.Contains(id);
}
