using System.Diagnostics;
using JuiceTilt.Engine;
using JuiceTilt.Platform;

namespace JuiceTilt.Bench;

/// <summary>
/// Headless start-up: from a new runtime to the loading scene's first frame (services, catalogues,
/// managers, the loading scene built and run once), beside a baseline boot that also decodes
/// every shipped picture before the first scene, as the game once did. The first boot of the
/// process pays for compiling the code, so it is reported on its own; then the median of warm boots.
/// </summary>
public static class StartupBenchmarks
{
    private const int WarmBoots = 15;
    private static readonly string[] PictureFolders = ["ui", "drink", "juices", "toppings", "backgrounds"];

    public static void Run(string dataDir)
    {
        Report("boot to the loading scene (cold, first in process)", [Boot(dataDir, decodeAll: false)]);
        Report("  baseline: every picture decoded at boot (cold)", [Boot(dataDir, decodeAll: true)]);
        var lazy = new List<(double, long)>();
        var eager = new List<(double, long)>();
        for (int i = 0; i < WarmBoots; i++)
        {
            lazy.Add(Boot(dataDir, decodeAll: false));
            eager.Add(Boot(dataDir, decodeAll: true));
        }
        Report("boot to the loading scene (warm)", lazy);
        Report("  baseline: every picture decoded at boot (warm)", eager);
        Console.WriteLine($"  warm boot is {Median(eager).Ms / Median(lazy).Ms:F1} times faster than the baseline");
    }

    private static (double Ms, long Bytes) Boot(string dataDir, bool decodeAll)
    {
        string dir = Path.Combine(dataDir, "boot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "ads.json"), """{"fillRate":0}""");
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        using (var runtime = new Runtime(new RuntimeOptions { DataDir = dir, ConsoleLevel = null, FileLevel = null }))
        {
            PlatformServices.Register(runtime, new PlatformSettings { NetworkProbe = static () => true, Consent = "accept" });
            if (decodeAll)
            {
                foreach (string folder in PictureFolders)
                {
                    foreach (Sprite sprite in runtime.Assets.Folder(folder)) _ = sprite.Texture.Pixels;
                }
            }
            GameBoot.Start(runtime);
            runtime.Frame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return (ms, bytes);
        }
    }

    private static (double Ms, long Bytes) Median(List<(double Ms, long Bytes)> runs) => runs.OrderBy(r => r.Ms).ElementAt(runs.Count / 2);

    private static void Report(string name, List<(double Ms, long Bytes)> runs)
    {
        (double ms, long bytes) = Median(runs);
        Console.WriteLine($"{name,-52} median {ms,8:F1} ms   {bytes / 1e6,8:F1} MB allocated");
    }
}
