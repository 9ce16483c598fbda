/// <summary>
/// The first DIY step: one tile per juice, the first one chosen to begin with; OK pours the
/// chosen juice. The chosen juice's name shows under the tiles, since many juices look alike
/// at a tile's size.
/// </summary>
public sealed class UIDIYSelectDrink : Component
{
    public UIItemSelectDrink[] _uIItemSelectDrinks = [];
    public UIItemSelectDrink? _curItemSelected;
    public Label? _txtName;

    protected override void OnStarted()
    {
        Juice? juices = DataManager.Instance!.GetAsset<Juice>();
        for (int i = 0; i < _uIItemSelectDrinks.Length; i++) _uIItemSelectDrinks[i].InitUI(i, juices?.GetItem(i)?.iconUIJuice, this);
        if (_uIItemSelectDrinks.Length == 0) return;
        _curItemSelected = _uIItemSelectDrinks[0];
        _curItemSelected.Select();
        ShowName(_curItemSelected.ID);
    }

    public void Select(UIItemSelectDrink uIItem)
    {
        _curItemSelected?.UnSelect();
        _curItemSelected = uIItem;
        uIItem.Select();
        DIYController.Instance!.SelectJuice(uIItem.ID);
        ShowName(uIItem.ID);
    }

    private void ShowName(int id) => _txtName?.Text = DataManager.Instance!.GetAsset<Juice>()?.GetItem(id)?.name ?? "";

    public void OK_OnClick()
    {
        SceneObject.SetActive(false);
        DIYController.Instance!.NextStep(TypeStepDIY.AddBeer);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        AdsManager.Instance?.ShowInterstitial(() => { }, "ok_DIY");
    }
}
