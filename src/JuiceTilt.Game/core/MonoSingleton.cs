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
            // The lookup searches the scenes of the running game, the one place that asks for it.
            Runtime runtime = Runtime.Current;
            m_Instance = runtime.FindFirst<T>();
            if (m_Instance == null)
            {
                string name = typeof(T).FullName!;
                runtime.Log.Warning("No instance of " + name + ", a temporary one is created.");
                runtime.Create("Temp Instance of " + name).AddComponent<T>();
                if (m_Instance == null)
                {
                    runtime.Log.Error("Problem during the creation of " + name);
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
