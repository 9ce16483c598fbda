/*
 * Lets a caller read a dictionary it must not change, without copying it. The public members
 * forward to the one wrapped instance, while the mutating members are explicit interface
 * implementations, reachable only through a reference typed as IDictionary or ICollection, where
 * they throw NotSupportedException.
 */
using System.Diagnostics.CodeAnalysis;

/// <summary>
/// A read-only view of a dictionary: reads go to the wrapped dictionary (so later changes show
/// through), and every write through the dictionary interface fails.
/// </summary>
public sealed class ReadOnlyDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private const string ReadOnlyMessage = "This dictionary is read-only";
    private readonly IDictionary<TKey, TValue> _dictionary;

    public ReadOnlyDictionary(IDictionary<TKey, TValue> dictionary)
    {
        // Keeps the reference itself, so whoever still holds the dictionary can change what this
        // view shows.
        _dictionary = dictionary;
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);
    public ICollection<TKey> Keys => _dictionary.Keys;
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);
    public ICollection<TValue> Values => _dictionary.Values;
    /// <summary>
    /// An absent key gets the wrapped dictionary's own response, a KeyNotFoundException from a
    /// standard Dictionary; use TryGetValue when the key may be missing.
    /// </summary>
    public TValue this[TKey key] => _dictionary[key];
    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _dictionary.CopyTo(array, arrayIndex);
    public int Count => _dictionary.Count;
    public bool IsReadOnly => true;
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The interface demands a setter, which the public indexer lacks, so assigning through the
    /// class type does not compile.
    /// </summary>
    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => this[key];
        set => throw new NotSupportedException(ReadOnlyMessage);
    }

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw new NotSupportedException(ReadOnlyMessage);
    /// <summary>
    /// Throws even for an absent key, where an ordinary dictionary would return false.
    /// </summary>
    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw new NotSupportedException(ReadOnlyMessage);
    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw new NotSupportedException(ReadOnlyMessage);
    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw new NotSupportedException(ReadOnlyMessage);
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw new NotSupportedException(ReadOnlyMessage);
}
