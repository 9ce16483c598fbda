/// <summary>The authored content loaded at start-up: the catalogues (for the data manager), the declared remote settings and the notification texts.</summary>
public sealed record GameContent(Juice Juices, Topping Toppings, Background Backgrounds, RemoteVariableInfoSO RemoteSettings, NotificationConfig Notifications)
{
    public static GameContent Load(Runtime runtime)
    {
        var loader = new CatalogueLoader(runtime);
        return new GameContent(loader.LoadJuices(), loader.LoadToppings(), loader.LoadBackgrounds(), loader.LoadRemoteSettings(), loader.LoadNotificationTexts());
    }
}
