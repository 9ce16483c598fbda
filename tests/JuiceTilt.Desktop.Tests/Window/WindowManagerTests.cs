using System.Diagnostics;
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Window;

/// <summary>
/// F11 on a desktop with a real window manager (openbox, as light as they come), which frames the
/// window and has its say in where it goes and how large it may be: full screen must still fill
/// the whole screen with the letterboxed game, and leaving it must bring the framed window back.
/// </summary>
public sealed class WindowManagerTests
{
    private static readonly (int R, int G, int B) Plum = (0x2A, 0x16, 0x30);

    [WindowManagerFact]
    public void UnderAWindowManagerF11FillsTheScreenWithTheLetterboxedGameAndASecondF11RestoresTheWindow()
    {
        using var manager = WindowManager.Start();
        using var hands = new FakeInput();
        (int width, int height) = hands.ScreenSize();
        (int X, int Y, int Width, int Height) full = default, back = default;
        void PressF11()
        {
            hands.MoveTo(width / 2, height / 2);
            Thread.Sleep(500);
            hands.Tap(FakeInput.F11);
            Thread.Sleep(1000);
        }
        using var game = new DesktopProcess();
        File.WriteAllText(game.PathIn("window.json"), """{"width":540,"height":960,"x":400,"y":30,"fullScreen":false}""");

        game.Run(["--exit-after", "4", "--screenshot", "full.png"], null, ("Window ready", () =>
        {
            PressF11();
            full = hands.Geometry(hands.Find("JuiceTilt"));
        }));

        Assert.True(game.ExitCode == 0, game.Output);
        // The window itself covers the screen, frame and all gone, and its picture is the screen's size.
        Assert.Equal((0, 0, width, height), full);
        ShotImage shot = ShotImage.Load(game.PathIn("full.png"));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.True(ShotImage.Distance(shot[5, height / 2], Plum) <= 6 && ShotImage.Distance(shot[width - 5, height / 2], Plum) <= 6, "no bars beside the view");
        Assert.True(ShotImage.Distance(shot[width / 2, height / 2], Plum) > 60, "the view is not in the middle");
        Assert.True(ShotImage.Distance(shot[width / 2, 3], Plum) > 60 && ShotImage.Distance(shot[width / 2, height - 3], Plum) > 60, "the view is not as tall as the screen");

        // The game left full screen opens full screen again; the second F11 brings the window back.
        game.Run(["--exit-after", "4"], null, ("Window ready", () =>
        {
            PressF11();
            back = hands.Geometry(hands.Find("JuiceTilt"));
        }));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Equal((540, 960), (back.Width, back.Height));
        // The manager may nudge the framed window by its border, never far.
        Assert.True(Math.Abs(back.X - 400) <= 40 && Math.Abs(back.Y - 30) <= 60, $"the window came back at {back.X}, {back.Y}");
    }

    /// <summary>openbox run on the test display for one test, stopped with it so later window tests see a bare display again.</summary>
    private sealed class WindowManager : IDisposable
    {
        private readonly Process _process;

        private WindowManager(Process process) => _process = process;

        public static WindowManager Start()
        {
            var start = new ProcessStartInfo(WindowManagerFactAttribute.OpenboxPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("--sm-disable");
            Process process = Process.Start(start)!;
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            // A moment to take over the display before the game's window opens.
            Thread.Sleep(1000);
            return new WindowManager(process);
        }

        public void Dispose()
        {
            if (!_process.HasExited) _process.Kill();
            _process.WaitForExit(5000);
            _process.Dispose();
        }
    }
}
