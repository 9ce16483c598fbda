/// <summary>The cocktail-ready panel: shows the finished drink's juice picture with its toppings over it the first time it opens.</summary>
public sealed class UIDIYCocktailReady : Component
{
    public Image? _imgIcon;
    public CocktailToppings? _toppings;

    protected override void OnStarted()
    {
        DIYController diy = DIYController.Instance!;
        _imgIcon?.Sprite = DataManager.Instance!.GetAsset<Juice>()?.GetItem(diy.IDJuiceSelected)?.iconUIJuice;
        _toppings?.Show(diy._dataDIY?.ItemToppings ?? []);
    }
}
