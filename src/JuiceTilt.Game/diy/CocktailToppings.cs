/// <summary>
/// The toppings of a DIY cocktail drawn over the juice of its glass picture, so the finished
/// card and the saved list show the cocktail the player made rather than the plain juice. Each
/// kind shows once, in the order it was first dropped in, as far as there are places for them.
/// </summary>
public sealed class CocktailToppings : Component
{
    /// <summary>The places over the juice, filled in order; places left over are hidden.</summary>
    public Image[] _slots = [];

    // Room for every kind a cocktail can show, so showing one allocates nothing after the first.
    private readonly List<int> _kinds = new(8);

    public void Show(IReadOnlyList<int> toppingIds)
    {
        Topping? toppings = DataManager.Instance?.GetAsset<Topping>();
        _kinds.Clear();
        foreach (int id in toppingIds)
        {
            if (_kinds.Count == _slots.Length) break;
            if (!_kinds.Contains(id) && toppings?.GetItem(id)?.iconTopping != null) _kinds.Add(id);
        }
        for (int i = 0; i < _slots.Length; i++)
        {
            bool shown = i < _kinds.Count;
            _slots[i].SceneObject.SetActive(shown);
            if (shown) _slots[i].Sprite = toppings!.GetItem(_kinds[i])!.iconTopping;
        }
    }
}
