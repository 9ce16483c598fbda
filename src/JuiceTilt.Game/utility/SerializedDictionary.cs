/// <summary>
/// A dictionary the record serialiser can store: before saving it mirrors its pairs into two
/// parallel lists, and after loading it rebuilds itself from them.
/// </summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationHooks where TKey : notnull
{
    public List<TKey> keyData = [];
    public List<TValue> valueData = [];

    public void OnBeforeSave()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (KeyValuePair<TKey, TValue> pair in this)
        {
            keyData.Add(pair.Key);
            valueData.Add(pair.Value);
        }
    }

    /// <summary>Pairs up the lists; a repeated key keeps its last value and surplus entries are ignored.</summary>
    public void OnAfterLoad()
    {
        Clear();
        for (int i = 0; i < keyData.Count && i < valueData.Count; i++) this[keyData[i]] = valueData[i];
    }
}
