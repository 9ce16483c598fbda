/// <summary>The catalogues loaded at start-up, handed to the scene that registers them with the data manager.</summary>
public sealed record GameContent(Juice Juices, Topping Toppings, Background Backgrounds)
{
    public static GameContent Load(Runtime runtime)
    {
        var loader = new CatalogueLoader(runtime);
        return new GameContent(loader.LoadJuices(), loader.LoadToppings(), loader.LoadBackgrounds());
    }
}
