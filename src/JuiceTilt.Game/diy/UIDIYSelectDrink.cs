/// <summary>
/// The first DIY step: one tile per juice, the first one chosen to begin with; OK pours the
/// chosen juice.
/// </summary>
public sealed class UIDIYSelectDrink : Component
{
    public UIItemSelectDrink[] _uIItemSelectDrinks = [];
    public UIItemSelectDrink? _curItemSelected;

    protected override void OnStarted()
    {
        Juice? juices = DataManager.Instance!.GetAsset<Juice>();
        for (int i = 0; i < _uIItemSelectDrinks.Length; i++) _uIItemSelectDrinks[i].InitUI(i, juices?.GetItem(i)?.iconUIJuice, this);
        if (_uIItemSelectDrinks.Length == 0) return;
        _curItemSelected = _uIItemSelectDrinks[0];
        _curItemSelected.Select();
    }

    public void Select(UIItemSelectDrink uIItem)
    {
        _curItemSelected?.UnSelect();
        _curItemSelected = uIItem;
        uIItem.Select();
        DIYController.Instance!.SelectJuice(uIItem.ID);
    }

    public void OK_OnClick()
    {
        SceneObject.SetActive(false);
        DIYController.Instance!.NextStep(TypeStepDIY.AddBeer);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        AdsManager.Instance?.ShowInterstitial(() => { }, "ok_DIY");
    }
}
