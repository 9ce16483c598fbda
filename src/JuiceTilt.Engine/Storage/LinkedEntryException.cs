namespace JuiceTilt.Engine;

/// <summary>A file or folder of the data folder refused because it is a link (see <see cref="InsideFolder"/>).</summary>
public sealed class LinkedEntryException(string entry)
    : IOException($"{entry} is a link, and the game follows no link in its data folder")
{
    public string Entry { get; } = entry;
}
