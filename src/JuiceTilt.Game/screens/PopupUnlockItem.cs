/// <summary>
/// Offers a locked topping or background for a rewarded ad: the item's picture and the offer;
/// the reward unlocks it for good and closes the popup at once, the close button with its animation.
/// </summary>
public sealed class PopupUnlockItem : PopupBase
{
    public const string RewardPlacement = "Unlock Gun";

    public Image? imgItem;
    public Label? titleText;
    public RectTransform? tfContent;
    public ItemLockData? data;
    public ItemInGameBase? item;

    public void SetItem(ItemLockData data, ItemInGameBase item)
    {
        this.data = data;
        this.item = item;
        if (data.backgroundContent is BackgroundContent background)
        {
            imgItem?.Sprite = background.iconUI;
            titleText?.Text = background.id == 0 ? "Use Camera for <color=green>Free</color>" : "Get this background for <color=green>Free</color>";
        }
        else if (data.Toppingcontent is ToppingContent topping)
        {
            imgItem?.Sprite = topping.sprTopping;
            titleText?.Text = "Get this ingredient for <color=green>Free</color>";
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        if (tfContent != null) Pop.Play(tfContent, Pop.SquashedX, Pop.PopupIn);
    }

    public void OnBtnCloseClick()
    {
        if (tfContent != null) Pop.PopupOut(tfContent, OnHide);
        else OnHide();
    }

    public void OnBtnUnlockClick() => AdsManager.Instance?.ShowRewarded(OnRewarded, RewardPlacement);

    private void OnRewarded()
    {
        if (!IsAlive || data == null) return;
        item?.Unlock();
        DataUser user = DataManager.Instance!.GetData<DataUser>()!;
        if (data.backgroundContent is BackgroundContent background) user.UnlockBg(background.id);
        else if (data.Toppingcontent is ToppingContent topping) user.UnlockTopping(topping.id);
        OnHide();
    }
}
