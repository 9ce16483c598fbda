namespace JuiceTilt.Engine;

/// <summary>
/// A scene loading in the background. Its progress reaches exactly 0.9 once the scene is loaded;
/// while <see cref="AllowActivation"/> is false it waits there. When activation is allowed the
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
}
