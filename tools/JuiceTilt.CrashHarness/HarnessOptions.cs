using System.Globalization;

namespace JuiceTilt.CrashHarness;

/// <summary>What a harness run does: how many trials, from which seed, on which build of the game.</summary>
public sealed record HarnessOptions
{
    public int Trials { get; init; } = 1000;
    public int Seed { get; init; } = 1;
    public int Workers { get; init; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Trials played on one data folder before a fresh one is started (first runs get killed too).</summary>
    public int TrialsPerFolder { get; init; } = 20;

    /// <summary>The game's JuiceTilt.Desktop.dll; by default the build copied beside the harness.</summary>
    public string GamePath { get; init; } = Path.Combine(AppContext.BaseDirectory, "JuiceTilt.Desktop.dll");

    /// <summary>Where the trial folders go; folders of failed trials are kept there.</summary>
    public string WorkDir { get; init; } = Path.Combine(Path.GetTempPath(), "juicetilt-crash-harness");

    public const string Usage =
        "Usage: JuiceTilt.CrashHarness [--help] [--trials N] [--seed N] [--workers N] [--per-folder N] [--game PATH] [--work-dir DIR]";

    /// <summary>The options of <paramref name="args"/>; throws <see cref="ArgumentException"/> naming a bad one.</summary>
    public static HarnessOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HarnessOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string value = i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            options = name switch
            {
                "--trials" => options with { Trials = Number(name, value, 1) },
                "--seed" => options with { Seed = Number(name, value, int.MinValue) },
                "--workers" => options with { Workers = Number(name, value, 1) },
                "--per-folder" => options with { TrialsPerFolder = Number(name, value, 1) },
                "--game" => options with { GamePath = Path.GetFullPath(value) },
                "--work-dir" => options with { WorkDir = Path.GetFullPath(value) },
                _ => throw new ArgumentException($"unknown option {name}"),
            };
        }
        if (!File.Exists(options.GamePath)) throw new ArgumentException($"the game is not at {options.GamePath} (build it, or pass --game)");
        return options;
    }

    private static int Number(string name, string value, int least) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= least
            ? n
            : throw new ArgumentException($"{name} takes a whole number of at least {least}, not '{value}'");
}
