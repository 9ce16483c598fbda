/*
 * Checks how pictures are held at reduced detail, where each level halves width and height. The
 * tests go from choosing a level for the view's scale, through small copies that add halvings of
 * their own to that level, to the premultiplied bytes the reduction writes. Those on sprites take
 * them from a TestRuntime's assets, the others call the arithmetic directly.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public sealed class TextureDetailTests
{
    /// <summary>
    /// A level is taken only once the view is no larger than the halved picture: 0.6 stays at 0,
    /// 0.5 gives 1, 0.25 gives 2. At 0.1 a third halving would still fit, but the level stops at 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.6f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.3125f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.1f, 2)]
    public void PicturesAreReducedOnlyWhereTheWindowShowsNoFinerDetail(float viewScale, int level) =>
        Assert.Equal(level, TextureDetail.LevelFor(viewScale));

    /// <summary>
    /// The side with the smaller ratio decides. The art is 600 × 720, so a 300 × 200 box has ratios
    /// 2 and 3.6 and gets one halving, while 301 wide is just under 2 and gets none. A box of 106 ×
    /// 127 is about 5.7 times smaller, which allows 4 but not 8, so two. The 10 × 10 box shows the
    /// limit of three.
    /// </summary>
    [Theory]
    [InlineData(106f, 127f, 2)]
    [InlineData(200f, 200f, 1)]
    [InlineData(300f, 200f, 1)]
    [InlineData(301f, 100f, 0)]
    [InlineData(10f, 10f, 3)]
    public void ASmallCopyIsHalvedOnceForEachTimeTheArtIsTwiceTheBoxItIsDrawnIn(float width, float height, int halvings)
    {
        using var t = new TestRuntime();
        Sprite art = t.Runtime.Assets.Sprite("juices/orange_icon");
        Assert.Equal((600, 720), (art.Width, art.Height));

        Sprite small = t.Runtime.Assets.ForSize(art, new Vector2(width, height));
        Assert.Equal(halvings, small.Texture.Halvings);
        // The same box must give the same object, so asking again makes no further copy.
        Assert.Same(small, t.Runtime.Assets.ForSize(art, new Vector2(width, height)));
        if (halvings == 0) Assert.Same(art, small);
        // At the default window's level 1, the copy goes up at 1 + halvings, and is decoded at that size.
        int level = small.Texture.LevelFor(1);
        Assert.Equal(1 + halvings, level);
        // For two halvings the level is 3 and the art 75 × 90, which is 27000 bytes.
        Assert.Equal(TextureDetail.Reduced(600, level) * TextureDetail.Reduced(720, level) * 4, small.Texture.DetailPixels(level).Length);
        // The copy still reports the art's full size, so code that lays it out by Width and Height
        // sees no change.
        Assert.Equal((600, 720), (small.Width, small.Height));
    }

    [Fact]
    public void PicturesMadeInCodeOrMissingHaveNoSmallCopy()
    {
        using var t = new TestRuntime();
        Sprite missing = t.Runtime.Assets.Sprite("ui/not_there");
        var made = new Sprite(new Texture("camera", 640, 480));
        Assert.Same(missing, t.Runtime.Assets.ForSize(missing, new Vector2(4f, 4f)));
        Assert.Same(made, t.Runtime.Assets.ForSize(made, new Vector2(4f, 4f)));
        // Even when the view asks for level 2, a texture made in code stays at its finest level.
        Assert.Equal(TextureDetail.FinestLevel, made.Texture.LevelFor(2));
    }

    [Fact]
    public void PremultiplyingRoundsEveryColourAndAlphaToTheNearestByte()
    {
        // One pixel for each pair of colour c and alpha a, at byte (c * 256 + a) * 4.
        var straight = new byte[256 * 256 * 4];
        for (int c = 0; c < 256; c++)
        {
            for (int a = 0; a < 256; a++) straight.AsSpan((c * 256 + a) * 4, 4).SetValues((byte)c, (byte)c, (byte)c, (byte)a);
        }
        var target = new byte[straight.Length];
        TextureDetail.Premultiply(straight, target);
        for (int c = 0; c < 256; c++)
        {
            // Adding 127 before dividing rounds to nearest: 3 × 128 = 384 is 1.51 times 255 and
            // gives 2, where plain division would give 1.
            for (int a = 0; a < 256; a++) Assert.Equal((c * a + 127) / 255, target[(c * 256 + a) * 4]);
        }
    }

    [Fact]
    public void AReducedPictureAveragesPremultipliedBlocksAndKeepsItsOddEdges()
    {
        // 3 x 3: a red pixel beside a transparent one in the left two columns, a lone grey column on
        // the right, and a lone bottom row of blue.
        byte[][] rows =
        [
            [255, 0, 0, 255,   0, 0, 0, 0,   100, 100, 100, 255],
            [255, 0, 0, 255,   9, 9, 9, 0,   100, 100, 100, 255],
            [0, 0, 255, 255,   0, 0, 255, 255,   0, 0, 255, 128],
        ];
        var detail = new DetailRows(3, 3, 1);
        var target = new byte[detail.Length];
        // No closing call follows the last row, so Add must finish the lone third row without a
        // partner.
        foreach (byte[] row in rows) detail.Add(row, target);

        Assert.Equal((2, 2), (TextureDetail.Reduced(3, 1), TextureDetail.Reduced(3, 1)));
        // The first block averages two opaque reds and two clear pixels: 510 / 4 = 127.5, rounded
        // to 128 in red and alpha. The 9s of a clear pixel add nothing, as colours are
        // premultiplied before averaging. The lone corner is blue 255 at alpha 128, hence 128 and
        // 128.
        Assert.Equal(new byte[] { 128, 0, 0, 128, 100, 100, 100, 255, 0, 0, 255, 255, 0, 0, 128, 128 }, target);
    }
}

file static class SpanFill
{
    /// <summary>
    /// The span is passed by value but still points into the caller's array, so the writes land
    /// there.
    /// </summary>
    public static void SetValues(this Span<byte> pixel, byte r, byte g, byte b, byte a) => (pixel[0], pixel[1], pixel[2], pixel[3]) = (r, g, b, a);
}
