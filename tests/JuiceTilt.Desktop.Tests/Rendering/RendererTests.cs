using System.Numerics;
using JuiceTilt.Desktop.Tests.Support;
using JuiceTilt.Desktop.Window;
using JuiceTilt.Engine;
using Color = JuiceTilt.Engine.Color;

namespace JuiceTilt.Desktop.Tests.Rendering;

/// <summary>
/// Draws a small scene of our own in a real window, in this process, and reads the screenshot:
/// a turned image with a vertical fill, and a label with a colour run.
/// </summary>
public sealed class RendererTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "juicetilt-render-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void AVerticalFillOfATurnedImageCutsAlongTheImageAndLabelsKeepTheirColours()
    {
        string shotPath = Path.Combine(_dataDir, "render.png");
        using (var runtime = new Runtime(new RuntimeOptions { DataDir = _dataDir, ConsoleLevel = null, FileLevel = null }))
        {
            runtime.Scenes.Register("Check", _ => BuildScene());
            runtime.Start("Check");
            int code = WindowHost.Run(runtime, new DesktopOptions { DataDir = _dataDir, ExitAfter = 0.3, Screenshot = shotPath });
            Assert.Equal(0, code);
        }

        ShotImage shot = ShotImage.Load(shotPath);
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

    private static bool IsRed((int R, int G, int B) c) => c.R > 200 && c.G < 40 && c.B < 40;

    private static void BuildScene()
    {
        SceneObject canvas = SceneObject.CreateUI("CheckCanvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

        SceneObject turned = SceneObject.CreateUI("Turned", canvas.Transform);
        turned.RectTransform!.SizeDelta = new Vector2(600f, 600f);
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Image image = turned.AddComponent<Image>();
        image.Color = new Color(1f, 0f, 0f);
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 0.5f;

        SceneObject text = SceneObject.CreateUI("Text", canvas.Transform);
        text.RectTransform!.SizeDelta = new Vector2(1000f, 240f);
        text.RectTransform.AnchoredPosition = new Vector2(0f, 720f);
        Label label = text.AddComponent<Label>();
        label.Text = "<color=#00FF00>GREEN</color> WHITE";
        label.FontSize = 110f;
        label.Font = FontKind.TextBold;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
