/// <summary>The juice in a 1080 × 1920 glass: areas below a surface, and surfaces for an area.</summary>
public class GlassAreaTests
{
    private static readonly Vector2 Half = new(540f, 960f);

    public static TheoryData<string, float, float, float> Surfaces => new()
    {
        // case, surface lean (degrees), height, area below it
        { "upright, through the middle", 0f, 0f, 1080f * 960f },
        { "upright, 100 above the bottom", 0f, -860f, 1080f * 100f },
        { "on its side, 200 from the wall", 90f, -340f, 1920f * 200f },
        { "upside down, half full", 180f, 0f, 1080f * 960f },
        { "45°, a corner triangle of legs 100", 45f, -1500f / MathF.Sqrt(2f) + 100f / MathF.Sqrt(2f), 100f * 100f / 2f },
        { "below the lowest corner", 30f, -2000f, 0f },
        { "above the highest corner", 30f, 2000f, 1080f * 1920f },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void The_area_below_a_surface_and_the_surface_for_an_area_agree(string name, float lean, float height, float area)
    {
        float rad = lean * MathF.PI / 180f;
        var n = new Vector2(-MathF.Sin(rad), MathF.Cos(rad));
        Assert.True(MathF.Abs(GlassArea.Below(Half, n, height) - area) < 2f, $"{name}: {GlassArea.Below(Half, n, height)}");
        if (area is > 0f and < 1080f * 1920f)
            Assert.True(MathF.Abs(GlassArea.SurfaceHeight(Half, n, area) - height) < 0.01f, $"{name}: surface at {GlassArea.SurfaceHeight(Half, n, area)}");
    }

    [Fact]
    public void The_surface_for_any_share_at_any_lean_holds_that_share_below_it()
    {
        // Shares in the lowest corner, along the sides and in the highest corner, at leans where
        // the glass's width or its height spans more along the surface's normal.
        float[] leans = [0f, 3f, 30f, 45f, 60f, 89.5f, 90f, 150f, 200f, 290f];
        float[] shares = [0.0005f, 0.02f, 0.3f, 0.5f, 0.85f, 0.99f, 0.9995f];
        const float whole = 1080f * 1920f;
        foreach (float lean in leans)
        {
            float rad = lean * MathF.PI / 180f;
            var n = new Vector2(-MathF.Sin(rad), MathF.Cos(rad));
            foreach (float share in shares)
            {
                float below = GlassArea.Below(Half, n, GlassArea.SurfaceHeight(Half, n, share * whole));
                Assert.True(MathF.Abs(below / whole - share) < 2e-5f, $"{lean}°, {share}: {below / whole}");
            }
        }
    }
}
