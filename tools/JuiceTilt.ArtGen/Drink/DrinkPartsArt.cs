using JuiceTilt.ArtGen.Style;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>The pieces of the game screen's drink: foam strip, rising bubbles, notice bubble, shake, tilt and pour hints, glass rim.</summary>
public sealed class DrinkPartsArt : IArtSet
{
    /// <summary>Each bubble picture: its size and its circles (x, y, radius), from a lone pearl to a fizz group.</summary>
    private static readonly (int W, int H, (float, float, float)[] Circles)[] Bubbles =
    [
        (48, 48, [(24, 24, 21)]),
        (64, 64, [(32, 32, 29)]),
        (84, 84, [(42, 42, 39)]),
        (108, 108, [(54, 54, 51)]),
        (92, 72, [(30, 40, 27), (66, 30, 23)]),
        (104, 96, [(34, 60, 30), (72, 62, 24), (56, 26, 20)]),
        (60, 88, [(18, 74, 10), (38, 62, 8), (24, 46, 7), (40, 30, 6), (22, 18, 5), (46, 12, 4), (12, 34, 4)]),
        (40, 40, [(20, 20, 17)]),
    ];

    public string Name => "drink";

    public void Generate(ArtWriter writer)
    {
        ArtBitmap.Save(writer, "drink/foam", FoamStrip.Width, FoamStrip.Height, FoamStrip.Draw);
        for (int i = 0; i < Bubbles.Length; i++)
        {
            var b = Bubbles[i];
            ArtBitmap.Save(writer, $"drink/bubble_{i + 1}", b.W, b.H, c => BubbleSprite.Group(c, b.Circles));
        }
        ArtBitmap.Save(writer, "drink/notice_bubble", NoticeBubble.Width, NoticeBubble.Height, NoticeBubble.Draw);
        ArtBitmap.Save(writer, "drink/shake_hint", ShakeHint.Size, ShakeHint.Size, ShakeHint.Draw);
        ArtBitmap.Save(writer, "drink/tilt_hint", TiltHint.Size, TiltHint.Size, TiltHint.Draw);
        ArtBitmap.Save(writer, "drink/pour_hint", PourHint.Size, PourHint.Size, PourHint.Draw);
        ArtBitmap.Save(writer, "drink/glass_rim", GlassRim.Width, GlassRim.Height, GlassRim.Draw);
    }
}
