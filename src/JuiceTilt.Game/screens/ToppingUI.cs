/// <summary>The topping panel: a list of every topping; tapping one drops it into the glass.</summary>
public sealed class ToppingUI : SlidingPanel
{
    public Transform? toppingTemplate;
    public Transform? toppingParent;

    protected override void OnStarted()
    {
        isOn = canvasGroup?.Alpha == 1f;
        Topping? toppings = DataManager.Instance!.GetAsset<Topping>();
        if (toppings == null || toppingTemplate == null || toppingParent == null) return;
        foreach (ToppingContent entry in toppings.toppingContents) SpawnItem<ToppingItemUI>(toppingTemplate)?.Setup(entry, toppingParent);
    }

    public void OnClick_Topping() => Flip("show_topping");

    public void ShowList() => Expand(() => isOn = true);

    public void HideList() => Collapse(() => isOn = false);
}
