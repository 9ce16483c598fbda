using System.Text.Json;
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Window;

/// <summary>The real window under the current display remembers where the player left it.</summary>
public sealed class WindowRestartTests
{
    [WindowFact]
    public void ARestartOpensTheWindowWithTheSizeAndPlaceThePlayerLeftItAt()
    {
        using var screen = new FakeInput();
        using var game = new DesktopProcess();
        void MoveAndResize()
        {
            ulong window = screen.Find("JuiceTilt");
            Thread.Sleep(300);
            screen.MoveResize(window, 60, 40, 600, 800);
            Thread.Sleep(1000);
        }
        game.Run(["--exit-after", "4"], null, ("Window ready", MoveAndResize));
        Assert.True(game.ExitCode == 0, game.Output);
        using (JsonDocument saved = JsonDocument.Parse(File.ReadAllText(game.PathIn("window.json"))))
        {
            JsonElement root = saved.RootElement;
            Assert.Equal((600, 800, 60, 40), (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32()));
        }

        (int X, int Y, int Width, int Height) reopened = default;
        game.Run(["--exit-after", "3", "--screenshot", "again.png"], null, ("Window ready", () => reopened = screen.Geometry(screen.Find("JuiceTilt"))));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Equal((60, 40, 600, 800), reopened);
        ShotImage shot = ShotImage.Load(game.PathIn("again.png"));
        Assert.Equal((600, 800), (shot.Width, shot.Height));
    }

    [WindowFact]
    public void TheCommandLineSizeWinsOverTheRememberedOneAndAFullScreenIsRemembered()
    {
        using var game = new DesktopProcess();
        File.WriteAllText(game.PathIn("window.json"), """{"width":600,"height":800,"x":60,"y":40,"fullScreen":false}""");

        game.Run(["--windowed", "500x700", "--exit-after", "1", "--screenshot", "asked.png"]);
        Assert.True(game.ExitCode == 0, game.Output);
        ShotImage asked = ShotImage.Load(game.PathIn("asked.png"));
        Assert.Equal((500, 700), (asked.Width, asked.Height));

        game.Run(["--fullscreen", "--exit-after", "1"]);
        game.Run(["--exit-after", "1", "--screenshot", "full.png"]);

        Assert.True(game.ExitCode == 0, game.Output);
        using var screen = new FakeInput();
        ShotImage full = ShotImage.Load(game.PathIn("full.png"));
        Assert.Equal(screen.ScreenSize(), (full.Width, full.Height));
        Assert.Contains("\"fullScreen\": true", File.ReadAllText(game.PathIn("window.json")), StringComparison.Ordinal);
    }
}
