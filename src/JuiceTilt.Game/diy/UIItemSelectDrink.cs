/// <summary>A juice tile of the DIY juice picker, with its selection frame.</summary>
public sealed class UIItemSelectDrink : Component
{
    public Image? _imgMain;
    public SceneObject? _goSelected;
    public SceneObject? _iconAds;
    public UIDIYSelectDrink? _uiDIYSelectDrink;

    public int ID { get; private set; }

    /// <summary>
    /// Hides both the frame and the ad icon, so a caller that wants either shown must switch it on
    /// after this call.
    /// </summary>
    public void InitUI(int id, Sprite? sprite, UIDIYSelectDrink uIDIYSelectDrink)
    {
        _uiDIYSelectDrink = uIDIYSelectDrink;
        _imgMain?.ShowAtOwnSize(sprite);
        ID = id;
        _goSelected?.SetActive(false);
        _iconAds?.SetActive(false);
    }

    public void Select() => _goSelected?.SetActive(true);

    public void UnSelect() => _goSelected?.SetActive(false);

    /// <summary>
    /// Hands the tile itself to the picker rather than switching the frame here; while no picker is
    /// set, a tap gives at most the haptic.
    /// </summary>
    public void Select_OnClick()
    {
        _uiDIYSelectDrink?.Select(this);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }
}
