/*
 * Keeps the ordered root list and the objects' own scene in step: AddRoot hands this scene to the
 * object, and adding or removing reports a list change to UiChanges.
 */
namespace JuiceTilt.Engine;

/// <summary>A loaded scene: a name and its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject o)
    {
        // A root added twice keeps its first place.
        if (!_roots.Contains(o)) _roots.Add(o);
        o.SetSceneRecursive(this);
        o.Runtime.UiChanges.ListChanged();
    }

    internal void RemoveRoot(SceneObject o)
    {
        _roots.Remove(o);
        o.Runtime.UiChanges.ListChanged();
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    public override string ToString() => Name;
}
