/// <summary>A topping tile: tapping it drops its topping into the glass, within the glass's limits (a full DIY glass moves on to the shake).</summary>
public sealed class ToppingItemUI : ItemInGameBase
{
    /// <summary>Toppings a free-play glass takes before it refuses more.</summary>
    public const int FreePlayLimit = 17;

    public ToppingContent? data;
    public Transform? parent;
    public Vector3 pos;

    public void Setup(ToppingContent data, Transform parent)
    {
        this.data = data;
        this.parent = parent;
        imgIcon?.Sprite = data.iconTopping;
        DataUser user = DataManager.Instance!.GetData<DataUser>()!;
        lockGO?.SetActive(data.isLock && !user.IsToppingUnlock(data.id));
    }

    public override void OnClick_Item()
    {
        if (data == null || parent == null) return;
        GameManager game = GameManager.Instance!;
        if (IsDIYToppingStep())
        {
            // A full DIY glass moves on to the shake instead of taking more.
            if (game.IsFull())
            {
                DIYController.Instance!.NextStep(TypeStepDIY.Shake);
                return;
            }
        }
        else if (game.amountToppingItem >= FreePlayLimit)
        {
            EventManager.ShowNotication?.Invoke();
            return;
        }
        Transform? topping = PoolManager.Instance?.SpawnObject(data.template);
        if (topping == null) return;
        AnalyticsManager.Instance?.LogEvent("Topping_" + topping.Owner.Name);
        topping.SetParent(parent);
        Vector3 p = parent.LocalPosition;
        pos = new Vector3(p.X + Runtime.Random.Range(-1.5f, 1.5f), p.Y, p.Z);
        topping.Position = pos;
        topping.LocalScale = new Vector3(0.9f);
        game.amountToppingItem += 1;
        EventManager.OnCreateTopping?.Invoke(data.id);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        AdsManager.Instance?.ShowInterstitial(() => { }, "choose_topping");
    }

    private static bool IsDIYToppingStep() =>
        Master.Instance!.TypeGame == TypeGame.DIY && DIYController.Instance!.TypeStepDIY == TypeStepDIY.AddTopping;

    /// <summary>Offers the locked topping in the unlock popup.</summary>
    public override void OnClick_Lock() => UIManager.Instance?.ShowPopup<PopupUnlockItem>()?.SetItem(new ItemLockData(null, data), this);

    public override void Unlock() => lockGO?.SetActive(false);
}
