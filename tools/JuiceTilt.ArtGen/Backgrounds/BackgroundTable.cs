using JuiceTilt.ArtGen.Backgrounds.Scenes;

namespace JuiceTilt.ArtGen.Backgrounds;

/// <summary>
/// Every background in the game's order (the id is the position). The beach is locked in the
/// catalogue yet is the default: a new player's save unlocks it.
/// </summary>
public static class BackgroundTable
{
    public static readonly IReadOnlyList<BackgroundEntry> All =
    [
        new(0, "camera", "Camera", false, null),
        new(1, "beach", "Beach", true, new BeachScene()),
        new(2, "cafe", "Cafe", false, new CafeScene()),
        new(3, "kitchen", "Kitchen", false, new KitchenScene()),
        new(4, "city_night", "City Night", true, new CityNightScene()),
        new(5, "picnic", "Picnic", true, new PicnicScene()),
        new(6, "neon_bar", "Neon Bar", true, new NeonBarScene()),
        new(7, "snowy_cabin", "Snowy Cabin", true, new SnowyCabinScene()),
        new(8, "garden", "Garden", true, new GardenScene()),
    ];
}
