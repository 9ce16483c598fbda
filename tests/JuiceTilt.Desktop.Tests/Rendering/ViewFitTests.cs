/*
 * Checks how ViewFit places a 1080 × 1920 canvas in windows of other shapes, through its offsets,
 * its scale and its mappings in both directions.
 */
using System.Numerics;
using JuiceTilt.Desktop.Rendering;

namespace JuiceTilt.Desktop.Tests.Rendering;

public sealed class ViewFitTests
{
    /// <summary>
    /// For 800 × 600 the height limits: 600 / 1920 = 0.3125, the view is 337.5 wide, and (800 -
    /// 337.5) / 2 leaves 231.25 on the left.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Windows => new()
    {
        // window width, height, expected left, top, scale
        { 540, 960, 0f, 0f, 0.5f },
        { 800, 600, 231.25f, 0f, 0.3125f },
        { 1080, 3840, 0f, 960f, 1f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheViewKeepsItsShapeAndMapsTheWindowOntoTheCanvas(int width, int height, float left, float top, float scale)
    {
        ViewFit fit = ViewFit.For(width, height);

        Assert.Equal((left, top, scale), (fit.Left, fit.Top, fit.Scale));
        Assert.Equal(Vector2.Zero, fit.WindowToCanvas(new Vector2(left, top)));
        Assert.Equal(new Vector2(1080f, 1920f), fit.WindowToCanvas(new Vector2(left + fit.Width, top + fit.Height)));
        // The view's centre (view pixels 0, 0) is the window's centre; view y points up.
        Vector3 above = Vector3.Transform(new Vector3(0f, 100f, 0f), fit.ViewToWindow());
        // At 540 × 960, 100 view pixels up become 50 window pixels, giving (270, 430).
        Assert.Equal(new Vector2(width / 2f, height / 2f - 100f * scale), new Vector2(above.X, above.Y));
    }
}
