/*
 * Places the same berry three times through its DrawAt, with radii and centres chosen so that the
 * three overlap and still fit the 240 by 200 design space.
 */
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>Three berries huddled together, a garnish for berry juices.</summary>
public sealed class BerryCluster(Berry berry) : FruitPiece
{
    public static readonly BerryCluster Blueberries = new(Berry.Blueberry);
    public static readonly BerryCluster Grapes = new(Berry.Grape);
    public static readonly BerryCluster Cranberries = new(Berry.Cranberry);

    public override SKSize Design => new(240, 200);

    protected override void DrawDesign(SKCanvas canvas)
    {
        berry.DrawAt(canvas, 68, 128, 66);
        berry.DrawAt(canvas, 172, 128, 66);
        // Drawn last, so it lies over the two lower berries, whose tops start at y 62 while this
        // one reaches down to 138.
        berry.DrawAt(canvas, 120, 72, 66);
    }
}
