using JuiceTilt.Engine;
using JuiceTilt.Platform;

namespace JuiceTilt.Bench;

/// <summary>The free-play glass the drink benchmarks measure: a full glass with 17 toppings dropped in and bubbles rising.</summary>
public static class PlayScene
{
    public const float Frame = 1f / 60f;

    /// <summary>The test ad networks' settings of the glass alone: they take longer to start than the benchmark runs, so no ad, load or retry takes part.</summary>
    public const string NoAds = """{"loadSeconds":1000000}""";

    /// <summary>A runtime at play in the glass, a minute in and warmed up; the caller disposes it.</summary>
    /// <param name="ads">The data folder's ads.json (consent is given); null plays with the game's own ad settings.</param>
    public static Runtime Open(string dataDir, string? ads = NoAds)
    {
        var runtime = new Runtime(new RuntimeOptions { DataDir = dataDir, ConsoleLevel = null, FileLevel = null });
        Directory.CreateDirectory(dataDir);
        if (ads != null) File.WriteAllText(Path.Combine(dataDir, "ads.json"), ads);
        PlatformServices.Register(runtime, new PlatformSettings { NetworkProbe = static () => true, Consent = "accept" });
        GameBoot.Start(runtime);
        HeadlessRunner.Advance(runtime, 9.5, Frame);
        GameManager.Instance!.StartGame(DataManager.Instance!.GetAsset<Juice>()!.GetItem(0)!);
        HeadlessRunner.Advance(runtime, 10.5, Frame);
        ToppingItemUI tile = FirstTile(runtime);
        for (int i = 0; i < 17; i++)
        {
            tile.OnClick_Item();
            HeadlessRunner.Advance(runtime, 0.3, Frame);
        }
        // A minute of play first: each bubble kind's pool grows to the most of its kind ever rising
        // at once, which settles within that, so the figures show the steady glass.
        HeadlessRunner.Advance(runtime, 60, Frame);
        Console.WriteLine($"play scene: {GameManager.Instance.amountToppingItem} toppings dropped");
        WarmUp(runtime, () => runtime.Frame(Frame));
        return runtime;
    }

    /// <summary>The first tile of the topping panel.</summary>
    public static ToppingItemUI FirstTile(Runtime runtime) =>
        runtime.FindFirst<ToppingUI>()!.content!.GetChild(0).Owner.GetComponent<ToppingItemUI>()!;

    /// <summary>
    /// The runtime recompiles hot code into its optimised form during the first second or so of
    /// play: two seconds of real time of <paramref name="frame"/> first, so every figure shows play under way.
    /// </summary>
    public static void WarmUp(Runtime runtime, Action frame)
    {
        for (var warm = System.Diagnostics.Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < 2;) frame();
    }
}
