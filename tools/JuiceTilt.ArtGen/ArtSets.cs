namespace JuiceTilt.ArtGen;

/// <summary>Every picture family, in the order they are generated; the contact sheet comes last.</summary>
public static class ArtSets
{
    public static readonly IReadOnlyList<IArtSet> All =
    [
        new Juices.JuiceArt(),
        new Toppings.ToppingArt(),
        new Drink.DrinkPartsArt(),
        new Backgrounds.BackgroundArt(),
        new Ui.UiArt(),
        new Desktop.DesktopIconArt(),
        new Sheet.ContactSheet(),
    ];
}
