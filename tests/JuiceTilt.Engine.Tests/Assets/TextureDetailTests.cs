namespace JuiceTilt.Engine.Tests;

public sealed class TextureDetailTests
{
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.6f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.3125f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.1f, 2)]
    public void PicturesAreReducedOnlyWhereTheWindowShowsNoFinerDetail(float viewScale, int level) =>
        Assert.Equal(level, TextureDetail.LevelFor(viewScale));

    [Fact]
    public void PremultiplyingRoundsEveryColourAndAlphaToTheNearestByte()
    {
        var straight = new byte[256 * 256 * 4];
        for (int c = 0; c < 256; c++)
        {
            for (int a = 0; a < 256; a++) straight.AsSpan((c * 256 + a) * 4, 4).SetValues((byte)c, (byte)c, (byte)c, (byte)a);
        }
        var target = new byte[straight.Length];
        TextureDetail.Premultiply(straight, target);
        for (int c = 0; c < 256; c++)
        {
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
        foreach (byte[] row in rows) detail.Add(row, target);

        Assert.Equal((2, 2), (TextureDetail.Reduced(3, 1), TextureDetail.Reduced(3, 1)));
        Assert.Equal(new byte[] { 128, 0, 0, 128, 100, 100, 100, 255, 0, 0, 255, 255, 0, 0, 128, 128 }, target);
    }
}

file static class SpanFill
{
    public static void SetValues(this Span<byte> pixel, byte r, byte g, byte b, byte a) => (pixel[0], pixel[1], pixel[2], pixel[3]) = (r, g, b, a);
}
