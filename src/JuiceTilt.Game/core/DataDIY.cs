/// <summary>A saved DIY cocktail: its base juice, its lock icon and its toppings in drop order.</summary>
public sealed class DataDIY
{
    public int IDJuice;
    public bool IsLock;
    public List<int> ItemToppings = [];
}
