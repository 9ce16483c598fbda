/// <summary>The backgrounds catalogue.</summary>
public sealed class Background : Catalogue<BackgroundContent>
{
    /// <summary>
    /// Reordering entries changes which background a player's saved bgID shows, since GetItem looks
    /// it up by position.
    /// </summary>
    public List<BackgroundContent> backgroundContents = [];

    protected override List<BackgroundContent> Entries => backgroundContents;
}
