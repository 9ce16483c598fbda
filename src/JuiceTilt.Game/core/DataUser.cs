/// <summary>The player record, stored under "DataUser"; everything else changes it in place.</summary>
public sealed class DataUser : GameData
{
    private const string Key = "DataUser";
    private DataSaveUser? dataSave;

    // Saved drinks past the eight the DIY list holds: not played with, but written back after the
    // list's own so that none is ever lost.
    private List<DataDIY> _drinksNotLoaded = [];

    public DataSaveUser DataSave
    {
        get => dataSave ??= new DataSaveUser();
        set => dataSave = value;
    }

    public override void LoadData()
    {
        dataSave = DataManager.Instance?.LoadData<DataSaveUser>(Key);
        if (dataSave == null) return;
        _drinksNotLoaded = new DataUserRepair(Runtime.Prefs, Runtime.Log, Key).Repair(dataSave,
            DataManager.Instance?.GetAsset<Background>()?.GetCount(), DataManager.Instance?.GetAsset<Topping>()?.GetCount());
    }

    public override void NewData()
    {
        Runtime.Log.Error("===new data");
        dataSave = new DataSaveUser();
    }

    public override void SaveData() => DataManager.Instance?.SaveData(
        _drinksNotLoaded.Count == 0 ? DataSave : DataSave.WithDIYs([.. DataSave.DataDIYs, .. _drinksNotLoaded]), Key);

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
