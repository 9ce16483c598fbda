using JuiceTilt.Engine;
using JuiceTilt.Platform;

namespace JuiceTilt.Desktop.Tests.Recording;

/// <summary>
/// The whole game in this process without a window, on a fresh data folder with ad networks that
/// never fill and the consent answered, its log kept in memory. The folder goes with it.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "juicetilt-record-" + Guid.NewGuid().ToString("N"));

    public HeadlessGame(ulong seed, IReadOnlyList<ScriptAction>? script = null)
    {
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, "ads.json"), """{"fillRate":0}""");
        Runtime = new Runtime(new RuntimeOptions { DataDir = _dataDir, Seed = seed, ConsoleLevel = null, FileLevel = null, KeepLogInMemory = true });
        PlatformServices.Register(Runtime, new PlatformSettings
        {
            Consent = "accept",
            ShowDesktopNotifications = false,
            LaunchExternal = false,
            NetworkProbe = static () => true,
        });
        if (script != null) Runtime.Script = new ScriptPlayer(Runtime, script);
        GameBoot.Start(Runtime, new GameSettings());
    }

    public Runtime Runtime { get; }

    /// <summary>The scene, drink and save traces in the order they were logged.</summary>
    public IReadOnlyList<string> Traces() =>
        [.. Runtime.Memory.Entries.Select(static e => e.Message).Where(static m => m.StartsWith("[scene] ", StringComparison.Ordinal)
            || m.StartsWith("[drink] ", StringComparison.Ordinal) || m.StartsWith("[save] ", StringComparison.Ordinal))];

    public void Dispose()
    {
        Runtime.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
