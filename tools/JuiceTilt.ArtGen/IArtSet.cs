namespace JuiceTilt.ArtGen;

/// <summary>
/// One family of pictures (juices, toppings, backgrounds, UI...). Each set draws its pictures
/// through the writer, which names and saves them; sets are run in a fixed order so a run is
/// always byte-for-byte the same.
/// </summary>
public interface IArtSet
{
    /// <summary>Short name used by <c>--only NAME</c>.</summary>
    string Name { get; }

    void Generate(ArtWriter writer);
}
