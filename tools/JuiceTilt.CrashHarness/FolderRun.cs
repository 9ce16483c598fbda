using System.Globalization;

namespace JuiceTilt.CrashHarness;

/// <summary>
/// A series of trials on one data folder, the way one player's folder lives through many crashes.
/// A trial: start the game with the saving script, kill it as planned, check the stores as the
/// kill left them against what was on disk before; then start the game again on the folder
/// without a script and let it quit normally, and check again. The first failing trial ends the
/// series and keeps its folder.
/// </summary>
public sealed class FolderRun(HarnessOptions options, int folder, int firstTrial, int trials)
{
    // The test networks fill every request quickly, so rewarded unlocks and interstitials play
    // out; a long interstitial capping keeps the script's taps on the game's own buttons.
    private const string AdsConfig = """{"loadSeconds":0.2,"fillRate":1,"adSeconds":1}""";
    private const string RemoteConfig = """{"inter_ad_capping_time": 9999}""";
    private const string ScriptRunSeconds = "62";
    private const string RestartSeconds = "2";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    private readonly HarnessFigures _figures = new();
    private readonly HashSet<string> _tornTails = [];
    private readonly Random _random = new(unchecked((options.Seed * 7919) + folder));
    private readonly string _dir = Path.Combine(options.WorkDir, $"folder-{options.Seed}-{folder}");
    private readonly string _script = Path.Combine(AppContext.BaseDirectory, "Scripts", "saves-often.jsonl");

    public HarnessFigures Play()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "ads.json"), AdsConfig);
        File.WriteAllText(Path.Combine(_dir, "remote-config.json"), RemoteConfig);
        FolderSnapshot before = FolderSnapshot.Read(_dir, RemoteConfig);
        for (int t = firstTrial; t < firstTrial + trials; t++)
        {
            _figures.Trials++;
            List<Failure> failures = [];
            before = Trial(before, t == firstTrial, failures);
            foreach (Failure f in failures) _figures.Failures.Add((t, f));
            if (failures.Count > 0)
            {
                _figures.KeptFolders.Add(_dir);
                return _figures;
            }
        }
        Directory.Delete(_dir, recursive: true);
        return _figures;
    }

    private FolderSnapshot Trial(FolderSnapshot before, bool fresh, List<Failure> failures)
    {
        KillPlan plan = KillPlan.Draw(_random);
        if (!KillAndCount(plan, fresh)) failures.Add(new Failure(Failure.Hung, $"the scripted run, to be killed {plan}, was still running after {Limit.TotalSeconds} s"));
        FolderSnapshot killed = FolderSnapshot.Read(_dir, RemoteConfig, _tornTails);
        failures.AddRange(killed.Failures);
        failures.AddRange(GrowthCheck.Compare(before, killed));
        if (killed.Events is { TornTail: true } torn)
        {
            _figures.TornLogTails++;
            _tornTails.Add(torn.Tail);
        }
        if (killed.Temps.Count > 0) _figures.KillsDuringWrite++;
        foreach (string temp in killed.Temps) Count(_figures.WritesHit, StoreOf(temp));

        Restart(failures);
        FolderSnapshot after = FolderSnapshot.Read(_dir, RemoteConfig, _tornTails);
        failures.AddRange(after.Failures);
        failures.AddRange(GrowthCheck.Compare(killed, after));
        if (after.Temps.Count > 0) failures.Add(new Failure(Failure.TempsPileUp, string.Join(", ", after.Temps)));
        return after;
    }

    /// <summary>Plays the scripted run to its kill (or its end) and counts it; false when it hung.</summary>
    private bool KillAndCount(KillPlan plan, bool fresh)
    {
        List<string> args = ["--headless", "--data-dir", _dir, "--seed", Seed(), "--script", _script, "--exit-after", ScriptRunSeconds, "--log-level", "error"];
        // A fresh folder's first run answers the consent dialog through the script half the time.
        if (!fresh || _random.Next(2) == 0) args.AddRange(["--consent", _random.Next(2) == 0 ? "accept" : "decline"]);
        int seen = 0;
        using var watcher = new FileSystemWatcher(_dir) { IncludeSubdirectories = true, InternalBufferSize = 64 * 1024 };
        using var game = new GameProcess(options.GamePath, args);
        void Watch(string? name, bool created)
        {
            bool hit = plan.Moment switch
            {
                KillMoment.StoreWrite => created && name != null && name.EndsWith(".tmp", StringComparison.Ordinal),
                KillMoment.LogAppend => !created && name == Path.Combine("analytics", "events.jsonl"),
                _ => false,
            };
            if (hit && Interlocked.Increment(ref seen) == plan.Nth) game.Kill();
        }
        watcher.Created += (_, e) => Watch(e.Name, created: true);
        watcher.Changed += (_, e) => Watch(e.Name, created: false);
        watcher.EnableRaisingEvents = true;
        if (plan.Moment == KillMoment.Anytime && !game.WaitForExit(plan.Delay)) game.Kill();
        bool ended = game.EndWithin(Limit);
        watcher.EnableRaisingEvents = false;
        if (!ended) return false;
        if (game.WasKilled)
        {
            _figures.Kills++;
            Count(_figures.KillsByMoment, plan.Moment);
        }
        else _figures.EndedBeforeKill++;
        return true;
    }

    private void Restart(List<Failure> failures)
    {
        using var game = new GameProcess(options.GamePath, ["--headless", "--data-dir", _dir, "--seed", Seed(), "--exit-after", RestartSeconds, "--log-level", "warning"]);
        bool ended = game.EndWithin(Limit);
        string output = game.Output.Trim();
        if (ended && game.ExitCode == 2 && output.Contains("Another JuiceTilt is running", StringComparison.Ordinal))
            failures.Add(new Failure(Failure.RestartRefused, output));
        else if (!ended || game.ExitCode != 0)
            failures.Add(new Failure(Failure.RestartFailed, $"{(ended ? $"exit code {game.ExitCode}" : "still running")}: {output}"));
        else _figures.CleanRestarts++;
        foreach (string line in output.Split('\n').Where(IsUnexpectedError))
            failures.Add(new Failure(Failure.ErrorLogged, line));
    }

    // A folder without a player record yet makes the game say "===new data" as an error: that is a first run, not a fault.
    private static bool IsUnexpectedError(string line) =>
        line.StartsWith("ERROR", StringComparison.Ordinal) && !line.Contains("===new data", StringComparison.Ordinal);

    // A temporary file is named after its store: prefs.json.<unique>.tmp.
    private static string StoreOf(string temp) => Path.GetFileNameWithoutExtension(Path.GetFileNameWithoutExtension(temp));

    private string Seed() => _random.Next().ToString(CultureInfo.InvariantCulture);

    private static void Count<T>(Dictionary<T, int> counts, T key) where T : notnull => counts[key] = counts.GetValueOrDefault(key) + 1;
}
