/// <summary>
/// The start-up hook: before the first scene is built, makes the "Services" object from its
/// resource and keeps it across scene loads for the whole run.
/// </summary>
public static class Bootstrapper3rd
{
    public const string ServicesResource = "Services";

    public static SceneObject Execute(GameResources resources)
    {
        SceneObject services = SceneObject.Instantiate(resources.Load(ServicesResource));
        services.Name = ServicesResource;
        services.KeepAcrossLoads();
        return services;
    }
}
