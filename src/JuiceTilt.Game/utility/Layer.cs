/// <summary>A layer by name; its index and mask are looked up on every read.</summary>
public sealed class Layer
{
    private readonly string name;

    public Layer(string _name)
    {
        name = _name;
    }

    public string Name => name;

    /// <summary>The layer's bit, or 0 when the project defines no such layer.</summary>
    public int Mask => LayerNames.MaskOf(name);

    /// <summary>The layer's index, or -1 when the project defines no such layer.</summary>
    public int Get => LayerNames.NameToLayer(name);
}
