/// <summary>The juices catalogue.</summary>
public sealed class Juice : Catalogue<JuiceContent>
{
    public List<JuiceContent> juiceContents = [];

    /// <summary>
    /// Hands the base class the public list itself, not a copy.
    /// </summary>
    protected override List<JuiceContent> Entries => juiceContents;
}
