namespace JuiceTilt.Engine;

/// <summary>
/// Which pictures stay on the GPU when a scene becomes active: those its objects show (inactive
/// ones too: panels not yet open), those it lists, those of the objects kept across loads, and
/// those of the scenes it leads to, which are warmed then so a step on finds them ready.
/// A scene's pictures are its list and, once it has been left, what its objects showed at that
/// moment (panel items made while it ran included). Every other picture file's GPU copy is
/// dropped, so a long session holds the pictures of where the player is rather than of everywhere
/// they have been. Only the window, which has a GPU, asks.
/// </summary>
internal sealed class NearPictures(Runtime runtime)
{
    private readonly Dictionary<string, HashSet<Texture>> _shown = new(StringComparer.Ordinal);

    /// <summary>Notes what a scene being left showed, for the next time a scene near it is active.</summary>
    public void Closing(Scene scene) => _shown[scene.Name] = Shown(scene);

    /// <param name="listed">The active scene's own list.</param>
    /// <param name="next">The scenes it leads to, by name, with their lists.</param>
    public void Keep(Scene active, IEnumerable<Sprite> listed, IEnumerable<(string Name, List<Sprite> Pictures)> next)
    {
        HashSet<Texture> keep = Shown(active);
        keep.UnionWith(Shown(runtime.Scenes.Kept));
        keep.UnionWith(listed.Select(static s => s.Texture));
        if (_shown.TryGetValue(active.Name, out HashSet<Texture>? before)) keep.UnionWith(before);
        foreach ((string name, List<Sprite> pictures) in next)
        {
            foreach (Texture texture in Wanted(name, pictures))
            {
                keep.Add(texture);
                runtime.Assets.Warm(texture);
            }
        }
        runtime.Assets.DropAllBut(keep);
    }

    /// <summary>What scene <paramref name="name"/> wants on the GPU as it opens: its list, and the picture files it showed when last left.</summary>
    public List<Texture> Wanted(string name, IEnumerable<Sprite> listed)
    {
        var wanted = new HashSet<Texture>(listed.Select(static s => s.Texture));
        if (_shown.TryGetValue(name, out HashSet<Texture>? shown)) wanted.UnionWith(shown.Where(static t => t.CanReleasePixels));
        return [.. wanted];
    }

    /// <summary>The textures the images, raw images and particle effects of <paramref name="scene"/> show, inactive ones too.</summary>
    public static HashSet<Texture> Shown(Scene scene)
    {
        var drawables = new List<Drawable>();
        foreach (SceneObject root in scene.Roots) root.GetComponentsInChildren(drawables, includeInactive: true);
        var shown = new HashSet<Texture>();
        foreach (Drawable drawable in drawables)
        {
            Texture? texture = drawable switch
            {
                Image image => image.Sprite?.Texture,
                RawImage raw => raw.Texture,
                ParticleEmitter emitter => emitter.Sprite?.Texture,
                _ => null,
            };
            if (texture != null) shown.Add(texture);
        }
        return shown;
    }
}
