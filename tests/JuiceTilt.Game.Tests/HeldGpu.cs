/// <summary>The window's texture cache as the game sees it: uploads wait until it is opened.</summary>
internal sealed class HeldGpu : ITextureUploader
{
    private readonly HashSet<Texture> _up = [];

    public bool Open { get; set; }
    public int Level => 1;
    public bool IsUploaded(Texture texture) => _up.Contains(texture);
    public void Drop(Texture texture) => _up.Remove(texture);
    public void DropAllBut(IReadOnlySet<Texture> keep) => _up.IntersectWith(keep);

    public void Upload(Texture texture)
    {
        if (Open && _up.Add(texture)) _ = texture.DetailPixels(Level);
    }
}
