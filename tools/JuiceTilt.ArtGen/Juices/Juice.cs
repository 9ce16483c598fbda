using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Toppings.Pieces;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>
/// One juice of the chooser: its colours (light upper liquid, deep bottom, an accent for its
/// bits), what floats in it, the mood and outline of its emoji and the garnish on its glass.
/// </summary>
public sealed record Juice(string Key, string Name, SKColor Light, SKColor Deep, SKColor Accent, LiquidDetail[] Details, Mood Mood, FruitPiece Garnish, FaceOutline Face = FaceOutline.Round)
{
    /// <summary>The creamy tint of the foam on top: the juice colour washed out with cream.</summary>
    public SKColor Foam => ColorMath.Mix(ColorMath.Lighten(Light, 0.2f), Palette.Cream, 0.62f);

    public string Icon => $"juices/{Key}_icon";

    public string Liquid => $"juices/{Key}_liquid";

    public string Emoji => $"juices/{Key}_emoji";
}
