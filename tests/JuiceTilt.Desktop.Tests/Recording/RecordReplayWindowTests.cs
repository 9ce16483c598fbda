using System.Text.Json;
using System.Text.RegularExpressions;
using JuiceTilt.Desktop.Tests.Support;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Recording;

/// <summary>A session played with the real mouse and keys in the window, recorded, and played back headless.</summary>
public sealed partial class RecordReplayWindowTests
{
    [WindowFact]
    public void ASessionRecordedInTheWindowPlaysBackHeadlessWithTheSameTraces()
    {
        using var hands = new FakeInput();
        (int width, int height) = hands.ScreenSize();
        // The 540 × 960 window opens in the middle of the screen, the canvas at half its size.
        void Click(float canvasX, float canvasY)
        {
            hands.MoveTo((width - 540) / 2 + (int)(canvasX / 2), (height - 960) / 2 + (int)(canvasY / 2));
            Thread.Sleep(300);
            hands.Button(FakeInput.LeftButton, down: true);
            Thread.Sleep(100);
            hands.Button(FakeInput.LeftButton, down: false);
        }
        void Play()
        {
            Thread.Sleep(1000);
            Click(540, 610); // Play
            Thread.Sleep(2000);
            Click(540, 1520); // the juice's Drink button
            Thread.Sleep(11000); // the glass fills
            hands.Key(FakeInput.Right, down: true); // tip it over until it has drained
            Thread.Sleep(4500);
            hands.Key(FakeInput.Right, down: false);
            Thread.Sleep(3000);
            hands.Tap(FakeInput.Escape);
        }

        using var recorded = new DesktopProcess();
        File.WriteAllText(recorded.PathIn("ads.json"), """{"fillRate":0}""");
        string session = recorded.PathIn("session.jsonl");
        recorded.Run(["--record", session, "--exit-after", "36", "--log-level", "debug"], null, ("[scene] Home", Play));
        Assert.True(recorded.ExitCode == 0, recorded.Output);
        // The real devices went through the recorder: the clicks, the held key's tilt and the back key.
        HashSet<ScriptActionKind> kinds = [.. InputScript.Load(session).Select(static a => a.Kind)];
        Assert.Superset(new HashSet<ScriptActionKind> { ScriptActionKind.PointerDown, ScriptActionKind.PointerUp, ScriptActionKind.Tilt, ScriptActionKind.Key, ScriptActionKind.Frames }, kinds);

        ulong seed = JsonDocument.Parse(File.ReadLines(session).First()).RootElement.GetProperty("seed").GetUInt64();
        // Played back from the data folder as the session found it, which the recording kept beside itself.
        using var replayed = new DesktopProcess();
        foreach (string file in Directory.GetFiles(session + ".start")) File.Copy(file, replayed.PathIn(Path.GetFileName(file)));
        Assert.True(File.Exists(replayed.PathIn("ads.json")));
        replayed.Run(["--headless", "--script", session, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--log-level", "debug"]);
        Assert.True(replayed.ExitCode == 0, replayed.Output);

        IReadOnlyList<string> played = Traces(recorded.Output);
        Assert.True(played.Contains("[scene] GamePlay") && played.Contains("[drink] finish"), "the session should drink a glass:\n" + recorded.Output);
        Assert.Equal(played, Traces(replayed.Output));
    }

    private static IReadOnlyList<string> Traces(string output) =>
        [.. TraceLine().Matches(output).Select(static m => m.Groups[1].Value)];

    [GeneratedRegex(@"^(\[(?:scene|drink|save)\] .*?)\r?$", RegexOptions.Multiline)]
    private static partial Regex TraceLine();
}
