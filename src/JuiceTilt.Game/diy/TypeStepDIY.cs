/// <summary>The steps a DIY cocktail goes through, in order; a saved drink starts at <see cref="FillAndDrink"/>.</summary>
public enum TypeStepDIY
{
    /// <summary>Choose the base juice.</summary>
    SelectDrink = 0,

    /// <summary>Pour: hold the pointer down to fill the glass.</summary>
    AddBeer = 1,

    /// <summary>Drop toppings into the glass.</summary>
    AddTopping = 2,

    /// <summary>Shake the device five times to mix.</summary>
    Shake = 3,

    /// <summary>The finished cocktail is shown.</summary>
    CocktailReady = 4,

    /// <summary>The glass is refilled and can be drunk.</summary>
    FillAndDrink = 5,

    /// <summary>Kept for saved values; the game never enters it.</summary>
    ShakeReFill = 6,
}
