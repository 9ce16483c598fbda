/// <summary>One typed pool: its template, how many to make up front, and every instance ever made.</summary>
public sealed class PoolObject
{
    public string? name;
    public TypePool typePool = TypePool.Bubble_1;
    public int initCreate = 5;
    public SceneObject? objectPool;
    public List<SceneObject> lstObjectWasPool = [];

    /// <summary>A new entry with the same type, count and template, no instances and no name.</summary>
    public static PoolObject instance(PoolObject _pool) => new()
    {
        typePool = _pool.typePool,
        initCreate = _pool.initCreate,
        objectPool = _pool.objectPool,
    };
}
