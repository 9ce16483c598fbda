using JuiceTilt.Desktop.Tests.Support;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Rendering;

/// <summary>
/// Reads the window's picture of <see cref="RenderedScene"/>: fills cut along a turned image, label
/// colour runs, and a painter for every kind of drawable.
/// </summary>
public sealed class RendererTests(RenderedScene scene) : IClassFixture<RenderedScene>
{
    [WindowFact]
    public void AVerticalFillOfATurnedImageCutsAlongTheImageAndLabelsKeepTheirColours()
    {
        Assert.Equal(0, scene.ExitCode);

        ShotImage shot = ShotImage.Load(scene.ShotPath);
        // Turned a quarter counter-clockwise, the image's bottom half (the filled half) faces right.
        Assert.True(IsRed(shot[270 + 70, 480]), $"right of the centre should be filled, is {shot[340, 480]}");
        Assert.True(ShotImage.Distance(shot[270 - 70, 480], (0, 0, 0)) < 20, $"left of the centre should be empty, is {shot[200, 480]}");
        // The label's text lies in the top band: green letters for the run, white ones for the rest.
        int green = 0, white = 0;
        for (int y = 60; y < 180; y++)
        {
            for (int x = 0; x < 540; x++)
            {
                (int r, int g, int b) = shot[x, y];
                if (g > 200 && r < 80 && b < 80) green++;
                if (r > 230 && g > 230 && b > 230) white++;
            }
        }
        Assert.True(green > 200 && white > 200, $"green {green}, white {white} pixels of text");
    }

    [WindowFact]
    public void EveryKindOfDrawableInTheEngineHasAPainter()
    {
        Assert.Contains(typeof(Image), RenderedScene.DrawableKinds);
        Assert.Equal(0, scene.ExitCode);
        Assert.DoesNotContain(scene.Log, e => e.Level == LogLevel.Error);
    }

    private static bool IsRed((int R, int G, int B) c) => c.R > 200 && c.G < 40 && c.B < 40;
}
