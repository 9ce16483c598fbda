/// <summary>The authored content loaded at start-up: the catalogues (for the data manager) and the declared remote settings.</summary>
public sealed record GameContent(Juice Juices, Topping Toppings, Background Backgrounds, RemoteVariableInfoSO RemoteSettings)
{
    public static GameContent Load(Runtime runtime)
    {
        var loader = new CatalogueLoader(runtime);
        return new GameContent(loader.LoadJuices(), loader.LoadToppings(), loader.LoadBackgrounds(), loader.LoadRemoteSettings());
    }
}
