/// <summary>The toppings catalogue.</summary>
public sealed class Topping : Catalogue<ToppingContent>
{
    /// <summary>
    /// ToppingUI spawns its tiles in this order, one for each entry.
    /// </summary>
    public List<ToppingContent> toppingContents = [];

    protected override List<ToppingContent> Entries => toppingContents;
}
