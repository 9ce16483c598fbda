/// <summary>A scene with a UI manager whose screens and popups are given, configured before they wake.</summary>
public static class ScreenFixture
{
    public static UIManager Build(Runtime runtime, ScreenBase[] screens, PopupBase[] popups)
    {
        SceneObject o = runtime.Create("UIManager", active: false);
        UIManager manager = o.AddComponent<UIManager>();
        manager.arrScreens = screens;
        manager.arrPopups = popups;
        o.SetActive(true);
        return manager;
    }

    public static T Panel<T>(Runtime runtime, string name) where T : Component, new()
    {
        SceneObject o = runtime.CreateUI(name);
        CanvasGroup group = o.AddComponent<CanvasGroup>();
        T part = o.AddComponent<T>();
        if (part is ScreenBase s) s.cvGroup = group;
        if (part is PopupBase p) p.Group = group;
        return part;
    }
}
