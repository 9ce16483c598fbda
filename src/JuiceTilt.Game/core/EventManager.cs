/// <summary>
/// Events between components that do not know each other. Subscribers add their handler when
/// they are enabled and remove it when disabled, so no destroyed scene keeps a handler here.
/// </summary>
public static class EventManager
{
    /// <summary>The device was shaken.</summary>
    public static Action? OnShake;

    /// <summary>The topping panel refused a topping because the glass is full.</summary>
    public static Action? ShowNotication;

    /// <summary>A topping (by id) was dropped into the glass.</summary>
    public static Action<int>? OnCreateTopping;

    static EventManager()
    {
        Runtime.RegisterStaticReset(static () =>
        {
            OnShake = null;
            ShowNotication = null;
            OnCreateTopping = null;
        });
    }
}
