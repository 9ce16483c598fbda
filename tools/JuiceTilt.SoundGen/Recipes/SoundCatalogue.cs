/*
 * Fixed list of recipes that the program walks from top to bottom, rendering, writing and
 * reporting each one in turn.
 */
namespace JuiceTilt.SoundGen.Recipes;

/// <summary>Every sound the game ships, in the order they are generated.</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Built once; file names must stay distinct because every recipe is written to the same
    /// folder.
    /// </summary>
    public static IReadOnlyList<ISoundRecipe> All { get; } =
    [
        new BackgroundMusicRecipe(),
        new DoneDrinkRecipe(),
        new GulpRecipe("drink.wav", new GulpShape(Seed: 11, ThroatFromHz: 240.0, ThroatToHz: 110.0, BubbleDelay: 0.12, BubbleHz: 330.0)),
        new GulpRecipe("drink_2.wav", new GulpShape(Seed: 23, ThroatFromHz: 215.0, ThroatToHz: 96.0, BubbleDelay: 0.15, BubbleHz: 290.0)),
        new DropToppingRecipe(),
        new FillDrinkRecipe(),
    ];
}
