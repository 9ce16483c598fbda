namespace JuiceTilt.Engine;

/// <summary>
/// The project's 32 layer slots and their names. The first slots hold the built-in layers; the
/// game names its own layers at start-up. Unnamed slots read as undefined (-1, mask 0).
/// </summary>
public static class LayerNames
{
    private static readonly string?[] Names = new string?[32];

    static LayerNames()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Names slot <paramref name="index"/>; slots 0-5 are built in and cannot be renamed.</summary>
    public static void Define(int index, string name)
    {
        if (index is < 6 or > 31) throw new ArgumentOutOfRangeException(nameof(index), index, "own layers use slots 6-31");
        Names[index] = name;
    }

    /// <summary>The slot of a layer name, or -1 when no slot has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string? LayerToName(int index) => index is >= 0 and < 32 ? Names[index] : null;

    /// <summary>The bit mask of one layer name, or 0 when undefined.</summary>
    public static int MaskOf(string name)
    {
        int layer = NameToLayer(name);
        return layer < 0 ? 0 : 1 << layer;
    }
}
