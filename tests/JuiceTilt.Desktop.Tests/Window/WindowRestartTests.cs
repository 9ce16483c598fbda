/*
 * Starts the game as a process on the current display, several times in a test, and checks what
 * one run hands to the next. The runs of a test share one DesktopProcess and so one window.json,
 * which either the test seeds or an earlier run leaves behind. Actions hooked to the "Window
 * ready" output work on the live window through FakeInput, and must be done before --exit-after
 * ends the run. Results are read from the exit code, the saved file, the window's geometry and the
 * screenshots.
 */
using System.Text.Json;
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Window;

/// <summary>The real window under the current display: it remembers where the player left it, and F11 takes it full screen and back.</summary>
public sealed class WindowRestartTests
{
    /// <summary>
    /// The colour of the bars beside the view. A sample within a distance of 6 counts as bar, one
    /// beyond 60 as picture.
    /// </summary>
    private static readonly (int R, int G, int B) Plum = (0x2A, 0x16, 0x30);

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
            // Leaves the game time to take in the new size and place before it exits; the two
            // pauses use 1.3 of the run's 4 seconds.
            Thread.Sleep(1000);
        }
        game.Run(["--exit-after", "4"], null, ("Window ready", MoveAndResize));
        Assert.True(game.ExitCode == 0, game.Output);
        using (JsonDocument saved = JsonDocument.Parse(File.ReadAllText(game.PathIn("window.json"))))
        {
            JsonElement root = saved.RootElement;
            // Width and height come first here, while MoveResize and Geometry put x and y first.
            Assert.Equal((600, 800, 60, 40), (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32()));
        }

        (int X, int Y, int Width, int Height) reopened = default;
        // No size is given, so the geometry can only come from window.json. If the action never
        // ran, reopened would keep its zeros and fail the check below.
        game.Run(["--exit-after", "3", "--screenshot", "again.png"], null, ("Window ready", () => reopened = screen.Geometry(screen.Find("JuiceTilt"))));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Equal((60, 40, 600, 800), reopened);
        ShotImage shot = ShotImage.Load(game.PathIn("again.png"));
        // The picture drawn must have the restored size too, not just the window around it.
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

        // This run only leaves full screen in the file. The next one has no window option, so a
        // screenshot as large as the screen proves that it was remembered.
        game.Run(["--fullscreen", "--exit-after", "1"]);
        game.Run(["--exit-after", "1", "--screenshot", "full.png"]);

        Assert.True(game.ExitCode == 0, game.Output);
        using var screen = new FakeInput();
        ShotImage full = ShotImage.Load(game.PathIn("full.png"));
        Assert.Equal(screen.ScreenSize(), (full.Width, full.Height));
        // The match needs a space after the colon, so it depends on how the game lays out the
        // file; the text seeded above has neither the space nor the true.
        Assert.Contains("\"fullScreen\": true", File.ReadAllText(game.PathIn("window.json")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void F11FillsTheScreenWithTheLetterboxedGameAndBringsTheWindowBackWhereItWas()
    {
        using var hands = new FakeInput();
        (int width, int height) = hands.ScreenSize();
        void PressF11()
        {
            // The keyboard goes to the window under the pointer: the game's, in the middle of the screen.
            hands.MoveTo(width / 2, height / 2);
            Thread.Sleep(500);
            hands.Tap(FakeInput.F11);
            Thread.Sleep(500);
        }
        using var game = new DesktopProcess();
        File.WriteAllText(game.PathIn("window.json"), """{"width":540,"height":960,"x":400,"y":30,"fullScreen":false}""");

        // F11 is pressed once, so the run ends in full screen and the next run starts that way.
        game.Run(["--exit-after", "3", "--screenshot", "full.png"], null, ("Window ready", PressF11));

        Assert.True(game.ExitCode == 0, game.Output);
        ShotImage full = ShotImage.Load(game.PathIn("full.png"));
        Assert.Equal((width, height), (full.Width, full.Height));
        // The portrait view, as tall as the screen, is centred between plum bars.
        Assert.True(ShotImage.Distance(full[5, height / 2], Plum) <= 6 && ShotImage.Distance(full[width - 5, height / 2], Plum) <= 6, "no bars beside the view");
        Assert.True(ShotImage.Distance(full[width / 2, height / 2], Plum) > 60, "the view is not in the middle");

        (int X, int Y, int Width, int Height) back = default;
        void PressF11Again()
        {
            PressF11();
            // Read after the pause that ends PressF11, so the window has had time to return to its
            // old frame.
            back = hands.Geometry(hands.Find("JuiceTilt"));
        }
        // Starts in the remembered full screen, where one more F11 must bring the window back. Its
        // place was last seen on screen in the run before, so (400, 30) must have been saved along
        // with the full screen.
        game.Run(["--exit-after", "4"], null, ("Window ready", PressF11Again));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Equal((400, 30, 540, 960), back);
    }
}
