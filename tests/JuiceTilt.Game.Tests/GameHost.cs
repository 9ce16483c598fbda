[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace JuiceTilt.Game.Tests;

/// <summary>
/// The whole game, headless: a runtime on a temporary (or given) data folder, the log kept in
/// memory, booted into its loading scene and stepped at a fixed 1/60 s frame time.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly bool _ownsDir;

    public GameHost(string? dataDir = null, bool boot = true, IEnumerable<string>? script = null, string? assetsDir = null,
        PlatformSettings? platform = null, TimeProvider? wallClock = null, bool ownsDir = false, GameSettings? game = null)
    {
        _ownsDir = ownsDir || dataDir == null;
        DataDir = dataDir ?? NewDataDir();
        QuietAds(DataDir);
        Runtime = new Runtime(new RuntimeOptions
        {
            DataDir = DataDir,
            AssetsDir = assetsDir ?? AssetLocator.FindAssetsDir(),
            ConsoleLevel = null,
            FileLevel = LogLevel.Info,
            KeepLogInMemory = true,
            WallClock = wallClock ?? TimeProvider.System,
        });
        // Tests never depend on the network of the machine they run on: it is always up unless simulated lost.
        // The ad consent is answered ahead unless a test asks for the dialog.
        PlatformServices.Register(Runtime, (platform ?? new PlatformSettings { Consent = "accept" }) with { NetworkProbe = static () => true });
        Haptics = (HapticsDevice)Runtime.Services.Get<IHaptics>();
        if (script != null) Runtime.Script = new ScriptPlayer(Runtime, InputScript.Parse(script.ToList(), "test.jsonl"));
        if (boot) Boot(game);
        else
        {
            Runtime.Scenes.Register("Empty", _ => { });
            Runtime.Start("Empty");
        }
    }

    /// <summary>Starts the game; a game that cannot start leaves no run behind for the next test.</summary>
    private void Boot(GameSettings? game)
    {
        try
        {
            GameBoot.Start(Runtime, game);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string DataDir { get; }
    public Runtime Runtime { get; }
    public MemoryLogSink Log => Runtime.Memory;
    public string ActiveScene => Runtime.Scenes.Active.Name;

    /// <summary>The haptics stand-in registered at boot, which records every feedback.</summary>
    public HapticsDevice Haptics { get; }

    /// <summary>
    /// Tests of other features play with ad networks that never fill, so every ad request's
    /// completion runs at once; a test of the ads writes its own ads.json first.
    /// </summary>
    private static void QuietAds(string dataDir)
    {
        string file = Path.Combine(dataDir, "ads.json");
        if (SizedFile.IsThere(file)) return;
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(file, """{"fillRate":0}""");
    }

    public static string NewDataDir() => Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));

    public void Run(double seconds) => HeadlessRunner.Advance(Runtime, seconds, Frame);

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        double until = Runtime.Clock.Time + maxSeconds;
        while (!condition())
        {
            Assert.True(Runtime.Clock.Time < until, $"still waiting after {maxSeconds} s of game time");
            Runtime.Frame(Frame);
        }
    }

    public void RunToHome() => RunUntil(() => ActiveScene == Constant.Home_Scene, 15);

    /// <summary>Boots to home and starts free play with the juice at <paramref name="juice"/>.</summary>
    public GyroscopeMng StartFreePlay(int juice = 0)
    {
        RunToHome();
        GameManager.Instance!.StartGame(DataManager.Instance!.GetAsset<Juice>()!.GetItem(juice)!);
        // One frame to switch scenes, one for the new scene's first frame.
        Run(Frame);
        Run(Frame);
        Assert.Equal(Constant.GamePlay_Scene, ActiveScene);
        return Runtime.FindFirst<GyroscopeMng>()!;
    }

    /// <summary>Rolls the device, as the input script's "tilt" does.</summary>
    public void Tilt(float degrees) => JuiceTilt.Engine.Tilt.Apply(Runtime.Input, degrees);

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsDir) DeleteDir(DataDir);
    }

    public static void DeleteDir(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
