using System.Diagnostics;
using System.Text;
using System.Text.Json;
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Launcher;

/// <summary>The system's quit signals end a real game as its normal quit does: progress kept, folder free, exit code 0.</summary>
public sealed class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_quit_signal_mid_play_keeps_the_sessions_progress_and_frees_the_folder(string signal)
    {
        using var game = new DesktopProcess();
        // The music toggle changes the player record in memory only: just a normal quit writes it.
        // No test ad ever fills, so none covers the home screen's buttons; the game would play for days.
        File.WriteAllText(game.PathIn("ads.json"), """{"fillRate":0}""");
        File.WriteAllLines(game.PathIn("music.jsonl"), ["""{"at":15,"tap":"OnClick_Music"}"""]);

        game.Run(
            ["--headless", "--script", game.PathIn("music.jsonl"), "--exit-after", "10000000", "--log-level", "debug"],
            null,
            ("[haptic] LightImpact", () => Send(signal, game.ProcessId)));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains($"Quitting: SIG{signal}", game.Output, StringComparison.Ordinal);
        Assert.False(MusicOn(game.PathIn("prefs.json")), game.Output);
        Assert.True(File.Exists(game.PathIn("notifications.json")));
        Assert.Equal(0, game.Run(["--headless", "--exit-after", "0.5"]).ExitCode);
    }

    [WindowFact]
    public void A_quit_signal_closes_the_window_as_a_normal_quit()
    {
        using var game = new DesktopProcess();

        game.Run(["--exit-after", "600"], null, ("Window ready", () => Send("TERM", game.ProcessId)));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("Quitting: SIGTERM", game.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(game.PathIn("window.json")), game.Output);
        Assert.Equal(0, game.Run(["--headless", "--exit-after", "0.5"]).ExitCode);
    }

    private static bool MusicOn(string prefs)
    {
        using JsonDocument stored = JsonDocument.Parse(File.ReadAllText(prefs));
        string record = Encoding.UTF8.GetString(Convert.FromBase64String(stored.RootElement.GetProperty("DataUser").GetString()!));
        using JsonDocument player = JsonDocument.Parse(record);
        return player.RootElement.GetProperty("dataSetting").GetProperty("Music").GetBoolean();
    }

    private static void Send(string signal, int processId)
    {
        using var kill = Process.Start("kill", ["-" + signal, processId.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
