using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Window;

/// <summary>The real window under the current display: what the loading screen looks like on screen.</summary>
public sealed class WindowTests
{
    private static readonly (int R, int G, int B) Plum = (0x2A, 0x16, 0x30);

    [WindowFact]
    public void LoadingScreenShowsItsArtAndABarHalfWayFilledAfterFourSeconds()
    {
        using var game = new DesktopProcess().Run(["--exit-after", "4", "--screenshot", "shot.png"]);

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("Window ready", game.Output, StringComparison.Ordinal);
        ShotImage shot = ShotImage.Load(game.PathIn("shot.png"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 2000, $"only {shot.DistinctColours()} colours: the window looks blank");

        // The bar is 800 × 70 canvas pixels centred 620 below the middle: at half scale x 70..470 around
        // y 790, its art visible from about x 97 to 443. Each pixel along the middle is either the
        // fill's art or the track's.
        ShotImage fill = ShotImage.Load(ArtPath("loading_bar_fill.png"));
        ShotImage track = ShotImage.Load(ArtPath("loading_bar_bg.png"));
        const int left = 70, width = 400, y = 790;
        var filled = new List<bool>();
        for (int x = 105; x <= 435; x++)
        {
            int artX = (x - left) * fill.Width / width;
            (int R, int G, int B) seen = shot[x, y];
            filled.Add(ShotImage.Distance(seen, fill[artX, fill.Height / 2]) < ShotImage.Distance(seen, track[artX, track.Height / 2]));
        }
        int edge = filled.IndexOf(false);
        Assert.True(edge > 0 && !filled.Skip(edge).Contains(true), "the bar should be filled from the left up to one edge");
        // The fill eases out over 7 s from 5 %: after 4 s it has covered a good half of the bar, not all of it.
        Assert.InRange(edge / (double)filled.Count, 0.5, 0.95);
    }

    [WindowFact]
    public void TheFirstFrameOnScreenIsTheWholeLoadingScreen()
    {
        using var screen = new FakeInput();
        ShotImage? first = null;
        using var game = new DesktopProcess().Run(["--exit-after", "3"], null, ("Window ready", () => first = screen.Grab(screen.Find("JuiceTilt"))));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.NotNull(first);
        Assert.Equal((540, 960), (first.Width, first.Height));
        // A frame drawn into a back buffer of the window's stock height shows the screen's lower half
        // at the top and leaves the window's lower half black.
        int black = 0, lower = 0;
        for (int y = first.Height / 2; y < first.Height; y += 4)
        {
            for (int x = 0; x < first.Width; x += 4, lower++)
                if (first[x, y].R + first[x, y].G + first[x, y].B < 30) black++;
        }
        Assert.True(black < lower / 100, $"{black} of {lower} pixels of the window's lower half are black");
        // The logo (900 × 420 canvas pixels, 360 above the middle: at half scale x 45..495, y 195..405)
        // is the only strong colour up there: its pink and orange letters against the pale backdrop.
        int strong = 0, logo = 0;
        for (int y = 195; y < 405; y += 3)
        {
            for (int x = 45; x < 495; x += 3, logo++)
            {
                (int r, int g, int b) = first[x, y];
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 120) strong++;
            }
        }
        Assert.True(strong > logo / 10, $"only {strong} of {logo} pixels where the logo goes have its colours");
    }

    [WindowFact]
    public void AWideWindowLetterboxesTheViewWithPlumBars()
    {
        using var game = new DesktopProcess().Run(["--windowed", "800x600", "--exit-after", "1", "--screenshot", "wide.png"]);

        Assert.True(game.ExitCode == 0, game.Output);
        ShotImage shot = ShotImage.Load(game.PathIn("wide.png"));
        Assert.Equal((800, 600), (shot.Width, shot.Height));
        // 600 pixels high makes the view 337.5 wide, centred: bars from 0 to 231 and from 569.
        foreach (int x in new[] { 5, 220, 580, 795 })
            Assert.True(ShotImage.Distance(shot[x, 300], Plum) <= 6, $"pixel ({x}, 300) is {shot[x, 300]}, not the plum bar");
        Assert.True(ShotImage.Distance(shot[400, 300], Plum) > 60, "the view in the middle is drawn over the bars");
    }

    [WindowFact]
    public void DraggingWithTheRightButtonTiltsTheDevice()
    {
        using var mouse = new FakeInput();
        (int width, int height) = mouse.ScreenSize();
        (int x, int y) = (width / 2, height / 2);
        void Drag()
        {
            // The game's window opens in the middle of the screen; 150 pixels at 0.4° a pixel is 60°.
            mouse.MoveTo(x, y);
            Thread.Sleep(300);
            mouse.Button(FakeInput.RightButton, down: true);
            for (int step = 1; step <= 10; step++)
            {
                Thread.Sleep(50);
                mouse.MoveTo(x + step * 15, y);
            }
            Thread.Sleep(300);
            mouse.Button(FakeInput.RightButton, down: false);
        }

        using var game = new DesktopProcess().Run(["--exit-after", "5", "--log-level", "debug"], null, ("Window ready", Drag));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("[tilt] right-drag 60", game.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void HoldingTheLeftButtonPoursADIYCocktail()
    {
        using var mouse = new FakeInput();
        (int width, int height) = mouse.ScreenSize();
        void Pour()
        {
            // Over the middle of the window, clear of every button: ten seconds of holding pour the glass.
            mouse.MoveTo(width / 2, height / 2 + 100);
            Thread.Sleep(300);
            mouse.Button(FakeInput.LeftButton, down: true);
            Thread.Sleep(11000);
            mouse.Button(FakeInput.LeftButton, down: false);
        }

        using var game = new DesktopProcess();
        File.WriteAllText(game.PathIn("ads.json"), """{"fillRate":0}""");
        File.WriteAllLines(game.PathIn("diy.jsonl"),
        [
            """{"at":10,"tap":"DIY_OnClick"}""",
            """{"at":11,"tap":"CreateNew_OnClick"}""",
            """{"at":12,"tap":"OK_OnClick"}""",
        ]);
        game.Run(["--exit-after", "26", "--log-level", "debug", "--script", game.PathIn("diy.jsonl")], null, ("[diy] STEP AddBeer", Pour));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("[diy] STEP AddTopping", game.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void StartedOfflineTheWindowGoesBackOnlineWithF9()
    {
        using var input = new FakeInput();
        using var game = new DesktopProcess().Run(["--offline", "--exit-after", "4"], null, ("Window ready", () => input.TapInWindow(FakeInput.F9)));

        Assert.True(game.ExitCode == 0, game.Output);
        int on = game.Output.IndexOf("Offline simulation: on", StringComparison.Ordinal);
        Assert.True(on >= 0 && game.Output.IndexOf("Offline simulation: off", on, StringComparison.Ordinal) > on, game.Output);
    }

    [WindowFact]
    public void TabAndEnterOnTheKeyboardLeaveHomeForTheJuiceChooser()
    {
        using var input = new FakeInput();
        using var game = new DesktopProcess();
        File.WriteAllText(game.PathIn("ads.json"), """{"fillRate":0}""");
        // Moving the pointer over the window does not hide the ring; only pressing it would.
        game.Run(["--exit-after", "15", "--log-level", "debug"], null, ("[scene] Home", () => input.TapInWindow(FakeInput.Tab, FakeInput.Enter)));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("[scene] ChooseJuice", game.Output, StringComparison.Ordinal);
    }

    private static string ArtPath(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "images", "ui", name);
}
