/// <summary>
/// Base of the game's managers reached through a static <see cref="Instance"/>. A manager
/// registers itself when created (the one created last wins) and runs <see cref="Initiate"/>;
/// asking for one that is not there finds it in the loaded scenes, or makes a temporary one.
/// <see cref="Initiate"/> may run more than once on one instance, so overrides must tolerate that.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    protected static T? m_Instance;

    static MonoSingleton()
    {
        Runtime.RegisterStaticReset(static () => m_Instance = null);
    }

    public static T? Instance
    {
        get
        {
            if (m_Instance != null && m_Instance.IsAlive) return m_Instance;
            m_Instance = MonoSingleton.Find<T>();
            if (m_Instance == null)
            {
                string name = typeof(T).FullName!;
                MonoSingleton.Running.Log.Warning("No instance of " + name + ", a temporary one is created.");
                MonoSingleton.Make<T>("Temp Instance of " + name);
                if (m_Instance == null)
                {
                    MonoSingleton.Running.Log.Error("Problem during the creation of " + name);
                    return null;
                }
            }
            m_Instance.Initiate();
            return m_Instance;
        }
    }

    /// <summary>The hook run whenever this instance is registered; empty in the base.</summary>
    protected virtual void Initiate()
    {
    }

    protected override void OnCreated()
    {
        m_Instance = (T)this;
        Initiate();
    }

    protected override void OnQuitting()
    {
        m_Instance = null;
    }
}

/// <summary>
/// How the game's static members reach the running game: the managers' <c>Instance</c> lookups,
/// the gyroscope sources, the rating sheet's stored flags and the device's rotation reader. It is
/// the one place in the game that asks the engine for the running game, so each test's run is the
/// one they all see.
/// </summary>
public static class MonoSingleton
{
    public static Runtime Running => Runtime.Current;

    /// <summary>The first live <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? Find<T>() where T : Component => Running.FindFirst<T>();

    /// <summary>A new object of the running game's active scene carrying a new <typeparamref name="T"/>.</summary>
    public static T Make<T>(string objectName) where T : Component, new() => Running.Create(objectName).AddComponent<T>();
}
