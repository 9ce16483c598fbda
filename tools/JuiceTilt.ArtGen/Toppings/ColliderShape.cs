namespace JuiceTilt.ArtGen.Toppings;

/// <summary>The physics outline the game gives a topping in the glass.</summary>
public enum ColliderShape
{
    Box,
    Circle,
    Polygon,
}
