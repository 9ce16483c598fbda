/// <summary>One row of the pool table: a kind and its template.</summary>
public sealed class PoolData
{
    public PoolType poolType;
    public Transform? template;
}
