/// <summary>The locked item a player asked to unlock: a background or a topping, never both.</summary>
public sealed class ItemLockData(BackgroundContent? backgroundContent, ToppingContent? toppingContent)
{
    public BackgroundContent? backgroundContent = backgroundContent;
    public ToppingContent? Toppingcontent = toppingContent;
}
