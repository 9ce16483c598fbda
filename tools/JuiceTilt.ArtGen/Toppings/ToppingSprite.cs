using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings;

/// <summary>A topping with the measured size and collider of its in-glass sprite.</summary>
public sealed record ToppingSprite(Topping Topping, int Width, int Height, IReadOnlyList<SKPoint> Points);
