/// <summary>The cocktail-ready panel: shows the finished drink's juice picture the first time it opens.</summary>
public sealed class UIDIYCocktailReady : Component
{
    public Image? _imgIcon;

    protected override void OnStarted()
    {
        int juice = DIYController.Instance!.IDJuiceSelected;
        _imgIcon?.Sprite = DataManager.Instance!.GetAsset<Juice>()?.GetItem(juice)?.iconUIJuice;
    }
}
