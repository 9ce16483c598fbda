using JuiceTilt.ArtGen.Toppings.Pieces;

namespace JuiceTilt.ArtGen.Toppings;

/// <summary>
/// One topping of the panel: its pictures (tile, popup, in-glass sprite), its collider and
/// whether a new player must unlock it. <paramref name="InGlass"/> lets ice look clearer in the drink.
/// </summary>
public sealed record Topping(string Key, string Name, FruitPiece Piece, int GlassSize, ColliderShape Shape, bool Locked, FruitPiece? InGlass = null)
{
    public FruitPiece GlassPiece => InGlass ?? Piece;

    public string Icon => $"toppings/{Key}_icon";

    public string Large => $"toppings/{Key}_large";

    public string Glass => $"toppings/{Key}_glass";
}
