/*
 * Starts the executable with various arguments and judges it from outside, by exit code and
 * captured output. Code 0 is a normal end, 2 a refused argument or script, and 1 a window that
 * cannot be opened. The display tests also control the variables that decide where a window could
 * appear.
 */
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Launcher;

/// <summary>How the executable ends when it runs without a window or cannot run at all.</summary>
public sealed class ProcessTests
{
    [Fact]
    public void HeadlessRunQuitsNormallyAfterItsTime()
    {
        using var game = new DesktopProcess().Run(["--headless", "--exit-after", "1"]);

        Assert.True(game.ExitCode == 0, game.Output);
        // The game prints this line once its window is up, so its absence shows that none was
        // opened.
        Assert.DoesNotContain("Window ready", game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void HeadlessRunStartsOfflineWhenAsked()
    {
        using var game = new DesktopProcess().Run(["--headless", "--offline", "--exit-after", "1"]);

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("Offline simulation: on", game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void HelpListsTheCameraAndDrinkChoices()
    {
        using var game = new DesktopProcess().Run(["--help"]);

        Assert.True(game.ExitCode == 0, game.Output);
        foreach (string option in new[] { "--camera", "--camera-permission", "--liquid", "auto|synthetic|none", "grant|deny", "level|mask-follow" })
            Assert.Contains(option, game.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each value is missing from its option's list: webcam, for example, is not one of auto,
    /// synthetic and none. The message must repeat the bad value; the rest of its wording is left
    /// open.
    /// </summary>
    [Theory]
    [InlineData("--camera", "webcam")]
    [InlineData("--camera-permission", "maybe")]
    [InlineData("--liquid", "jelly")]
    public void AnUnknownChoiceIsRefusedWithCodeTwo(string option, string value)
    {
        using var game = new DesktopProcess().Run(["--headless", option, value]);

        Assert.Equal(2, game.ExitCode);
        Assert.Contains(value, game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void MalformedScriptStopsWithCodeTwoNamingTheLine()
    {
        using var game = new DesktopProcess();
        File.WriteAllLines(game.PathIn("bad.jsonl"), ["{\"at\":0.5,\"tilt\":30}", "{\"at\":1,\"wobble\":true}"]);

        game.Run(["--headless", "--script", game.PathIn("bad.jsonl")]);

        Assert.Equal(2, game.ExitCode);
        Assert.Contains("bad.jsonl line 2", game.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Null leaves DISPLAY unset, while UNUSED gives a well-formed display that nothing serves; the
    /// two have different messages.
    /// </summary>
    [Theory]
    [InlineData(null, "Cannot open a window: no display")]
    [InlineData("UNUSED", "Cannot open a window: the display (DISPLAY=UNUSED) cannot be opened")]
    public void WithoutADisplayThatOpensTheWindowRefusesClearlyWithCodeOne(string? display, string line)
    {
        // UNUSED stands for a display number no X server on this machine has taken.
        string unused = ":" + Enumerable.Range(500, 100).First(static n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        // The number is the first from 500 to 599 with neither a socket nor a lock file, and the
        // search throws if all are taken. A null display stays null here.
        display = display?.Replace("UNUSED", unused, StringComparison.Ordinal);
        // Wayland and the SDL driver choice are cleared too, since either could let SDL open a
        // window without an X display.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null };
        using var game = new DesktopProcess().Run(["--exit-after", "1"], environment);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(line.Replace("UNUSED", unused, StringComparison.Ordinal), game.Output, StringComparison.Ordinal);
        Assert.Contains("use --headless", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Window ready", game.Output, StringComparison.Ordinal);
    }
}
