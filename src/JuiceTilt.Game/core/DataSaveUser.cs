/// <summary>
/// The player's progress. The field order is the order of the stored JSON, so it must not change.
/// </summary>
public sealed class DataSaveUser
{
    public bool isNoAd;
    public int bgID = 1;
    public List<int> listToppingUnlock = [0];
    public List<int> listBgUnlock = [1];
    public DataSetting dataSetting = new();
    public List<DataDIY> DataDIYs = [];

    /// <summary>A copy of this record holding <paramref name="drinks"/> as its DIY drinks, sharing everything else.</summary>
    public DataSaveUser WithDIYs(List<DataDIY> drinks)
    {
        var copy = (DataSaveUser)MemberwiseClone();
        copy.DataDIYs = drinks;
        return copy;
    }
}
