/// <summary>An authored table from pool kind to template object.</summary>
public sealed class PoolAsset : GameAsset
{
    public List<PoolData> poolDataList = [];

    public Transform? GetPoolElement(PoolType poolType)
    {
        foreach (PoolData data in poolDataList)
        {
            if (data.poolType == poolType) return data.template;
        }
        Runtime.Current.Log.Error("Missing pool element for PoolType {0}", poolType);
        return null;
    }
}
