/// <summary>The player record, stored under "DataUser"; everything else changes it in place.</summary>
public sealed class DataUser : GameData
{
    private DataSaveUser? dataSave;

    public DataSaveUser DataSave
    {
        get => dataSave ??= new DataSaveUser();
        set => dataSave = value;
    }

    public override void LoadData() => dataSave = DataManager.Instance?.LoadData<DataSaveUser>("DataUser");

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
