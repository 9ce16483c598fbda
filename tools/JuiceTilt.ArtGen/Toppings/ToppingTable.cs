/*
 * Lists the toppings that ToppingArt draws and catalogues, joining each key and label to its
 * piece, glass size, collider and lock state. ToppingArt walks the list in order, so an entry's
 * index ends up as its id.
 */
using JuiceTilt.ArtGen.Toppings.Pieces;

namespace JuiceTilt.ArtGen.Toppings;

/// <summary>Every topping, in panel order (the position is the topping's id).</summary>
public static class ToppingTable
{
    /// <summary>
    /// Add new entries at the end, since inserting one shifts the ids after it. Each key becomes
    /// part of three sprite paths and must be unique, or one topping's pictures would share
    /// another's paths.
    /// </summary>
    public static readonly IReadOnlyList<Topping> All =
    [
        new("ice_cube", "Ice cube", IceCube.Solid, 180, ColliderShape.Box, true, IceCube.Clear),
        new("lemon_slice", "Lemon slice", Wheel.Lemon, 200, ColliderShape.Circle, false),
        new("orange_slice", "Orange slice", Wheel.Orange, 210, ColliderShape.Circle, false),
        new("lime_wedge", "Lime wedge", Wedge.Lime, 200, ColliderShape.Polygon, true),
        new("strawberry", "Strawberry", Strawberry.Instance, 190, ColliderShape.Polygon, true),
        new("blueberry", "Blueberry", Berry.Blueberry, 160, ColliderShape.Circle, false),
        new("cherry", "Cherry", Cherry.Instance, 200, ColliderShape.Polygon, true),
        new("mint_leaf", "Mint leaf", MintSprig.Instance, 210, ColliderShape.Polygon, true),
        new("boba_pearl", "Boba pearl", BobaPearl.Instance, 160, ColliderShape.Circle, false),
        new("kiwi_slice", "Kiwi slice", Wheel.Kiwi, 200, ColliderShape.Circle, true),
        new("watermelon_cube", "Watermelon cube", WatermelonCube.Instance, 180, ColliderShape.Box, true),
        new("whipped_cream", "Whipped cream", WhippedCream.Instance, 220, ColliderShape.Polygon, true),
    ];
}
