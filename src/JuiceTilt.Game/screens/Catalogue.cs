/// <summary>An authored list of entries whose ids are their positions; read-only at run time.</summary>
public abstract class Catalogue<T> : GameAsset where T : class
{
    protected abstract List<T> Entries { get; }

    public int GetCount() => Entries.Count;

    /// <summary>The entry at position <paramref name="i"/>; empty when out of range.</summary>
    public T? GetItem(int i) => i >= 0 && i < Entries.Count ? Entries[i] : null;
}
