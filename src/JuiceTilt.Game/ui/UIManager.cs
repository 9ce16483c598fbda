/// <summary>
/// A scene's screens and popups, registered by class name at start, shown and hidden by type.
/// The back key asks the popups, then the screens, last listed first, until one handles it.
/// </summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    public ScreenBase[] arrScreens = [];
    public PopupBase[] arrPopups = [];

    /// <summary>The scene's rating panel, offered when a glass is finished.</summary>
    internal PanelRating? _panelRating;
    /// <summary>
    /// Keys come from GetName(), while lookups use typeof(T).FullName, so GetName() must return the
    /// full name of the concrete class; asking for a base class finds nothing.
    /// </summary>
    private readonly Dictionary<string, ScreenBase> dicScreens = [];
    private readonly Dictionary<string, PopupBase> dicPopups = [];

    protected override void OnStarted() => OnInit();

    public void OnInit()
    {
        // Every screen is registered before the first OnInit runs, so a screen's OnInit can
        // already look up any other screen. Popups are registered later, so at that point GetPopup
        // still gives null.
        foreach (ScreenBase screen in arrScreens)
        {
            // The first screen of a class keeps the name. A duplicate can't be reached by type,
            // yet it still gets OnInit, OnBack and OnRelease, since those loops walk the array.
            if (!dicScreens.TryAdd(screen.GetName(), screen))
                Runtime.Log.Error("Invalid screen name {0} on '{1}': a screen of that class is already registered", screen.GetName(), screen.SceneObject.Name);
        }
        foreach (ScreenBase screen in arrScreens) screen.OnInit();
        foreach (PopupBase popup in arrPopups) dicPopups.TryAdd(popup.GetName(), popup);
        foreach (PopupBase popup in arrPopups) popup.OnInit();
        // Comes last so that GameScreen's OnShow finds all screens and popups initialised.
        ShowScreen<GameScreen>();
    }

    protected override void OnFrame()
    {
        if (!Runtime.Input.BackPressedThisFrame) return;
        for (int i = arrPopups.Length - 1; i >= 0; i--)
        {
            // Hidden popups are asked too, so OnBack must return false when it has nothing to
            // close; true uses up the key press and the screens never see it.
            if (arrPopups[i].OnBack()) return;
        }
        for (int i = arrScreens.Length - 1; i >= 0; i--)
        {
            if (arrScreens[i].OnBack()) return;
        }
    }

    public PanelRating? PanelRating => _panelRating;

    public T? ShowScreen<T>() where T : ScreenBase
    {
        if (dicScreens.TryGetValue(typeof(T).FullName!, out ScreenBase? screen))
        {
            // No other screen is hidden here.
            screen.OnShow();
            return (T)screen;
        }
        Runtime.Log.Error("Invalid screen " + typeof(T).FullName);
        return null;
    }

    public T? HideScreen<T>() where T : ScreenBase
    {
        if (!dicScreens.TryGetValue(typeof(T).FullName!, out ScreenBase? screen)) return null;
        screen.OnHide();
        return (T)screen;
    }

    public T? GetScreen<T>() where T : ScreenBase =>
        dicScreens.TryGetValue(typeof(T).FullName!, out ScreenBase? screen) ? (T)screen : null;

    public T? ShowPopup<T>() where T : PopupBase
    {
        // An unregistered popup gives null without a log entry, unlike ShowScreen.
        if (!dicPopups.TryGetValue(typeof(T).FullName!, out PopupBase? popup)) return null;
        popup.OnShow();
        return (T)popup;
    }

    public T? HidePopup<T>() where T : PopupBase
    {
        if (!dicPopups.TryGetValue(typeof(T).FullName!, out PopupBase? popup)) return null;
        popup.OnHide();
        return (T)popup;
    }

    public T? GetPopup<T>() where T : PopupBase =>
        dicPopups.TryGetValue(typeof(T).FullName!, out PopupBase? popup) ? (T)popup : null;

    public void OnRelease()
    {
        foreach (ScreenBase screen in arrScreens) screen.OnRelease();
    }
}
