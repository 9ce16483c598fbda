/// <summary>An authored table from pool kind to template object.</summary>
public sealed class PoolAsset : GameAsset
{
    public List<PoolData> poolDataList = [];

    /// <summary>The template for <paramref name="poolType"/>; a kind without one is an error in <paramref name="log"/>.</summary>
    public Transform? GetPoolElement(PoolType poolType, Log log)
    {
        foreach (PoolData data in poolDataList)
        {
            if (data.poolType == poolType) return data.template;
        }
        log.Error("Missing pool element for PoolType {0}", poolType);
        return null;
    }
}
