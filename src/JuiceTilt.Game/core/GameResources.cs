/// <summary>
/// The game's loadable resources of a run, by name: each is a template object that its builder
/// makes when it is loaded. Loading a name nobody registered is a programming error.
/// </summary>
public sealed class GameResources
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = [];

    public void Add(string name, Func<SceneObject> builder) => _builders.Add(name, builder);

    /// <exception cref="ArgumentException">No resource of that name was registered.</exception>
    public SceneObject Load(string name) =>
        _builders.TryGetValue(name, out Func<SceneObject>? build) ? build() : throw new ArgumentException($"there is no resource named '{name}'", nameof(name));
}
