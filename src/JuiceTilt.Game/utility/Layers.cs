/// <summary>The project's layers: five built in, nine of the game's own.</summary>
public static class Layers
{
    public static readonly Layer Default = new("Default");
    public static readonly Layer TransparentFX = new("TransparentFX");
    public static readonly Layer IgnoreRaycast = new("Ignore Raycast");
    public static readonly Layer Water = new("Water");
    public static readonly Layer UI = new("UI");
    public static readonly Layer Mask = new("Mask");
    public static readonly Layer InGame = new("InGame");
    public static readonly Layer BoundTop = new("BoundTop");
    public static readonly Layer Foam = new("Foam");
    public static readonly Layer Bubble = new("Bubble");
    public static readonly Layer Bound = new("Bound");
    public static readonly Layer ToppingItem_Buoyancy = new("ToppingItem_Buoyancy");
    public static readonly Layer ToppingItem = new("ToppingItem");
    public static readonly Layer Buoyancy = new("Buoyancy");

    public static readonly IReadOnlyList<Layer> List =
    [
        Default, TransparentFX, IgnoreRaycast, Water, UI, Mask, InGame, BoundTop, Foam, Bubble, Bound,
        ToppingItem_Buoyancy, ToppingItem, Buoyancy,
    ];

    /// <summary>The slots the game's own layers occupy (the built-in five have theirs).</summary>
    public static void DefineProjectLayers()
    {
        Layer[] own = [Mask, InGame, BoundTop, Foam, Bubble, Bound, ToppingItem_Buoyancy, ToppingItem, Buoyancy];
        for (int i = 0; i < own.Length; i++) LayerNames.Define(8 + i, own[i].Name);
    }

    /// <summary>
    /// Which layers meet: the juice ("Mask") is felt only by the drinking zone on "InGame", and a
    /// rising bubble only by the foam that takes it back, so a crowded glass does not spend its
    /// steps on bubbles touching bubbles and toppings, which nothing listens to.
    /// </summary>
    public static void DefineProjectCollisions(PhysicsWorld2D physics)
    {
        foreach (Layer other in List)
        {
            physics.SetLayerCollision(Mask.Get, other.Get, other == InGame);
            physics.SetLayerCollision(Bubble.Get, other.Get, other == Foam);
        }
    }
}
