/// <summary>
/// Lays the places of a cocktail's toppings over the juice of a glass picture: two floating at
/// the surface, the rest sunk a little lower, all inside the glass's walls.
/// </summary>
public static class CocktailToppingsBuilder
{
    /// <summary>
    /// The places' centres as fractions of the drawn glass's width and height from its centre (y
    /// up): the juice of the chooser's glass pictures fills the middle half of their width, from
    /// a seventh of their height above the centre to a third below it.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(-0.13f, 0.1f), new(0.13f, 0.11f), new(0f, -0.03f), new(-0.14f, -0.17f), new(0.14f, -0.15f), new(0f, -0.27f),
    ];

    /// <summary>A topping is a fifth of the glass's width across.</summary>
    private const float ToppingWidth = 0.2f;

    /// <summary>Adds the places under <paramref name="glass"/>, a glass picture drawn <paramref name="drawnSize"/> large.</summary>
    public static CocktailToppings Build(Image glass, Vector2 drawnSize)
    {
        CocktailToppings toppings = glass.SceneObject.AddComponent<CocktailToppings>();
        float side = drawnSize.X * ToppingWidth;
        toppings._slots = Places
            .Select((p, i) => Slot(glass.Transform, i, p * drawnSize, side))
            .ToArray();
        return toppings;
    }

    private static Image Slot(Transform glass, int index, Vector2 position, float side)
    {
        Image slot = UiBuilder.Picture("Topping" + index, glass, null, position, new Vector2(side, side));
        slot.PreserveAspect = true;
        slot.SceneObject.SetActive(false);
        return slot;
    }
}
