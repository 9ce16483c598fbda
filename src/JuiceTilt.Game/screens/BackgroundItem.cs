/// <summary>A background tile: tapping it shows its background behind the glass and saves the choice (the camera is not saved).</summary>
public sealed class BackgroundItem : ItemInGameBase
{
    public BackgroundContent? data;

    public void Setup(BackgroundContent data)
    {
        this.data = data;
        imgIcon?.Sprite = data.iconUI;
        DataUser user = DataManager.Instance!.GetData<DataUser>()!;
        lockGO?.SetActive(data.isLock && !user.IsBgUnlock(data.id));
    }

    public override void OnClick_Item()
    {
        if (data == null) return;
        GameScreen? screen = UIManager.Instance?.GetScreen<GameScreen>();
        if (data.id == 0)
        {
            screen?.ActiveCamera(true);
        }
        else
        {
            screen?.ActiveCamera(false);
            if (data.imgBg != null) screen?.ChangeBg(data.imgBg);
            DataManager.Instance!.GetData<DataUser>()!.ChangeBg(data.id);
        }
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        AdsManager.Instance?.ShowInterstitial(() => { }, "choose_BG");
    }

    /// <summary>Offers the locked background in the unlock popup.</summary>
    public override void OnClick_Lock() => UIManager.Instance?.ShowPopup<PopupUnlockItem>()?.SetItem(new ItemLockData(data, null), this);

    public override void Unlock() => lockGO?.SetActive(false);
}
