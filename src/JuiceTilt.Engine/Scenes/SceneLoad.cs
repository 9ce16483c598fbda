namespace JuiceTilt.Engine;

/// <summary>
/// A scene loading in the background. Its progress climbs as the scene's pictures reach the GPU
/// and is exactly 0.9 once all are; while <see cref="AllowActivation"/> is false it waits there. When activation is allowed the
/// scene replaces the active one at the end of that frame and progress becomes 1.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, bool allowActivation)
    {
        SceneName = sceneName;
        AllowActivation = allowActivation;
    }

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowActivation { get; set; }

    /// <summary>The pictures the load warms.</summary>
    internal IReadOnlyList<Texture> Pictures { get; set; } = [];
}
