namespace JuiceTilt.Engine;

/// <summary>How a runtime is set up: where its files live, its random seed and how much it logs.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Folder for prefs.json, saves.json, logs/ and the other files of a player.</summary>
    public required string DataDir { get; init; }

    /// <summary>Folder holding the shipped images, sounds, fonts and data files.</summary>
    public string AssetsDir { get; init; } = AssetLocator.FindAssetsDir();

    public ulong Seed { get; init; } = 20261223;

    /// <summary>Lowest level written to standard output; null writes nothing there.</summary>
    public LogLevel? ConsoleLevel { get; init; } = LogLevel.Info;

    /// <summary>Lowest level written to logs/juicetilt.log; null keeps no log file.</summary>
    public LogLevel? FileLevel { get; init; } = LogLevel.Info;

    /// <summary>Keeps every entry, debug traces included, in <see cref="Runtime.Memory"/> (tests).</summary>
    public bool KeepLogInMemory { get; init; }

    /// <summary>The wall clock used for file timestamps (the game's own time is the runtime's clock).</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
