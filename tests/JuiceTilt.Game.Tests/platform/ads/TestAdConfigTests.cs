/// <summary>The test ad networks' settings: the shipped file, the data folder's file over it, and files that are broken.</summary>
public class TestAdConfigTests
{
    public static TheoryData<string, string?, TestAdSettings, TestAdSettings, bool, string?> Cases => new()
    {
        // Top-level keys reach both networks; a section reaches its own network only.
        { """{"loadSeconds":2,"mediation":{"fillRate":0.5}}""", null, new(2, 0.5, 0, 5), new(2, 1, 0, 5), false, null },
        // The data folder's top level wins over the shipped sections, and its own sections win over that.
        { """{"loadSeconds":2,"mediation":{"fillRate":0.5}}""", """{"fillRate":0,"backfill":{"failFirst":3,"adSeconds":0.5}}""", new(2, 0, 0, 5), new(2, 0, 3, 0.5), false, null },
        // A data file that is not JSON is named in an error and changes nothing.
        { """{"failFirst":1}""", "{not json", new(1, 1, 1, 5), new(1, 1, 1, 5), false, "cannot be read" },
        // A value of the wrong kind is named with its key; the file's other values still apply.
        { """{"loadSeconds":0.25}""", """{"fillRate":"high","adSeconds":3}""", new(0.25, 1, 0, 3), new(0.25, 1, 0, 3), false, "'fillRate' has a wrong value" },
        { "{}", """{"backfill":{"failFirst":-1,"loadSeconds":4}}""", new(1, 1, 0, 5), new(4, 1, 0, 5), false, "'backfill.failFirst' has a wrong value" },
        { "{}", """{"mediation":5,"fillRate":2}""", new(1, 1, 0, 5), new(1, 1, 0, 5), false, "'mediation' must be an object" },
        { "{}", """{"mediation":{"fillRate":2}}""", new(1, 1, 0, 5), new(1, 1, 0, 5), false, "'mediation.fillRate' has a wrong value" },
        { "[1,2]", null, new(1, 1, 0, 5), new(1, 1, 0, 5), false, "do not hold a JSON object" },
        // Interstitials may fill apart from the other formats; the fake interstitial is the ads manager's, at the top level only.
        { "{}", """{"fakeInterstitial":true,"mediation":{"interstitialFillRate":0}}""", new(1, 1, 0, 5, InterstitialFillRate: 0), new(1, 1, 0, 5), true, null },
        { """{"fakeInterstitial":true}""", """{"fakeInterstitial":false}""", new(1, 1, 0, 5), new(1, 1, 0, 5), false, null },
        { "{}", """{"fakeInterstitial":"yes","interstitialFillRate":0.5}""", new(1, 1, 0, 5, InterstitialFillRate: 0.5), new(1, 1, 0, 5, InterstitialFillRate: 0.5), false, "'fakeInterstitial' has a wrong value" },
        { "{}", """{"backfill":{"interstitialFillRate":1.5}}""", new(1, 1, 0, 5), new(1, 1, 0, 5), false, "'backfill.interstitialFillRate' has a wrong value" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folders_file_overrides_the_shipped_one_and_broken_values_are_named(
        string shipped, string? local, TestAdSettings mediation, TestAdSettings backfill, bool fakeInterstitial, string? error)
    {
        string root = GameHost.NewDataDir();
        try
        {
            string assets = Path.Combine(root, "assets"), data = Path.Combine(root, "data");
            Directory.CreateDirectory(Path.Combine(assets, "config"));
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(assets, "config", "ads.json"), shipped);
            if (local != null) File.WriteAllText(Path.Combine(data, "ads.json"), local);
            (Log log, MemoryLogSink memory) = MemoryLog();

            TestAdConfig config = TestAdConfig.Load(assets, data, log);

            Assert.Equal(new TestAdConfig(mediation, backfill, fakeInterstitial), config);
            LogEntry[] errors = [.. memory.Entries.Where(e => e.Level == LogLevel.Error)];
            if (error == null)
            {
                Assert.Empty(errors);
            }
            else
            {
                string named = local == null ? Path.Combine(assets, "config", "ads.json") : Path.Combine(data, "ads.json");
                Assert.All(errors, e => Assert.Contains(named, e.Message, StringComparison.Ordinal));
                Assert.Contains(errors, e => e.Message.Contains(error, StringComparison.Ordinal));
            }
        }
        finally
        {
            GameHost.DeleteDir(root);
        }
    }

    [Fact]
    public void The_shipped_file_gives_the_defaults_and_every_run_registers_the_networks_with_its_settings()
    {
        (Log log, MemoryLogSink memory) = MemoryLog();
        Assert.Equal(new TestAdConfig(new TestAdSettings(), new TestAdSettings()), TestAdConfig.Load(AssetLocator.FindAssetsDir(), GameHost.NewDataDir(), log));
        Assert.Empty(memory.Entries);

        using var host = new GameHost(boot: false);
        TestAdConfig config = TestAdConfig.Load(host.Runtime.AssetsDir, host.DataDir, log);
        Assert.Equal(config.Mediation, host.Runtime.Services.Get<MediationAds>().Settings);
        Assert.Equal(config.Backfill, host.Runtime.Services.Get<BackfillAds>().Settings);
    }

    private static (Log, MemoryLogSink) MemoryLog()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);
        return (log, memory);
    }
}
