/// <summary>
/// A tile of a game-screen panel: its icon and its lock overlay. The tile's button calls
/// <see cref="OnClick_Item"/>; the overlay's own button calls <see cref="OnClick_Lock"/> and,
/// while shown, takes the taps.
/// </summary>
public class ItemInGameBase : Component
{
    protected Image? imgIcon;
    protected SceneObject? lockGO;

    /// <summary>Wires the tile's parts (the scene builder's job).</summary>
    public void Bind(Image icon, SceneObject lockOverlay)
    {
        imgIcon = icon;
        lockGO = lockOverlay;
    }

    public bool IsLockShown => lockGO?.ActiveSelf ?? false;

    public virtual void OnClick_Item() { }
    public virtual void OnClick_Lock() { }
    public virtual void Unlock() { }
}
