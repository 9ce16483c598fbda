/// <summary>The remote settings: asset defaults, a fetch from remote-config.json, the saved copy, and bad server data.</summary>
public class RemoteConfigTests
{
    private static RemoteConfigControl Remote => RemoteConfigControl.Instance!;

    /// <summary>
    /// Starts the game on a folder that may have been used before. The server file is settled
    /// first: written when there is JSON, deleted when null, so that an earlier start's file does
    /// not answer the fetch. The 1.5 s run lets the fetch finish, and the caller disposes the host.
    /// </summary>
    private static GameHost Started(string dir, string? serverJson, PlatformSettings? platform = null)
    {
        string server = Path.Combine(dir, "remote-config.json");
        Directory.CreateDirectory(dir);
        if (serverJson != null) File.WriteAllText(server, serverJson);
        else File.Delete(server);
        var host = new GameHost(dir, platform: platform);
        host.Run(1.5);
        return host;
    }

    /// <summary>
    /// Gives the test one folder for several starts, so saved settings pass from one host to the
    /// next; it is deleted afterwards even when the test throws.
    /// </summary>
    private static void InDir(Action<string> test)
    {
        string dir = GameHost.NewDataDir();
        try
        {
            test(dir);
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void Without_a_server_the_asset_defaults_hold_and_nothing_is_saved_then_a_fetch_is_kept_for_later_starts()
    {
        InDir(dir =>
        {
            // Each host is disposed before the next one starts on the same folder, so only what
            // was saved links the three starts.
            using (GameHost host = Started(dir, null))
            {
                Assert.Equal(60, Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).LongValue);
                Assert.True(Remote.GetValue(EnumRemoteVarible.banner_ad_on_off).BooleanValue);
                Assert.Equal("test-mediation-mrec", Remote.GetValue(EnumRemoteVarible.MREC_AD_UNIT_ID).StringValue);
                Assert.Contains("Fetch failed for unknown reason", host.Log.Entries.Select(e => e.Message));
                // Goes through all the setting names: a failed fetch must not write the defaults
                // to the saves, where they would look like fetched values.
                Assert.DoesNotContain(Enum.GetNames<EnumRemoteVarible>(), key => host.Runtime.Saves.HasKey("RemoteVariable_" + key));
            }
            using (GameHost host = Started(dir, """{"inter_ad_capping_time": 45, "banner_ad_on_off": false, "MREC_AD_UNIT_ID": "house-mrec"}"""))
            {
                Assert.Contains("Fetch completed successfully!", host.Log.Entries.Select(e => e.Message));
                Assert.Equal(45, Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).LongValue);
                Assert.False(Remote.GetValue(EnumRemoteVarible.banner_ad_on_off).BooleanValue);
                // The server did not send this setting, yet it is saved too: a successful fetch
                // stores settings beyond those in the file.
                Assert.True(host.Runtime.Saves.HasKey("RemoteVariable_inter_ad_call_interval"));
            }
            using (GameHost host = Started(dir, null))
            {
                // The server file is gone again, so 45 can only come from the saved copy; the
                // default would be 60.
                Assert.Equal(45, Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).LongValue);
                Assert.False(Remote.GetValue(EnumRemoteVarible.banner_ad_on_off).BooleanValue);
                Assert.Equal("house-mrec", Remote.GetValue(EnumRemoteVarible.MREC_AD_UNIT_ID).StringValue);
                Assert.Equal(20, Remote.GetValue(EnumRemoteVarible.inter_ad_call_interval).LongValue);
            }
        });
    }

    [Fact]
    public void Without_a_network_the_fetch_fails_and_the_values_of_the_last_fetch_hold()
    {
        InDir(dir =>
        {
            using (Started(dir, """{"inter_ad_capping_time": 45}"""))
            {
                Assert.Equal(45, Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).LongValue);
            }
            using GameHost host = Started(dir, """{"inter_ad_capping_time": 60}""", new PlatformSettings { Consent = "accept", Offline = true });
            Assert.Contains("Fetch failed for unknown reason", host.Log.Entries.Select(e => e.Message));
            // The server file now offers 60, which is also the default, so 45 proves that neither
            // of them replaced the saved value.
            Assert.Equal(45, Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).LongValue);
            // The saved entry itself must be untouched by the failed fetch; a missing one would
            // load as 0.
            Assert.Equal(45, host.Runtime.Saves.Load("RemoteVariable_inter_ad_capping_time", 0L));
        });
    }

    public static TheoryData<string, string, string> BadServers => new()
    {
        // case, remote-config.json, what the error or warning names
        { "a wrong-typed value", """{"inter_ad_capping_time": "seven", "open_ad_capping_time": 12}""", "inter_ad_capping_time" },
        { "broken JSON", """{"inter_ad_capping_time": 45""", "remote-config.json" },
        { "not an object", """[45]""", "remote-config.json" },
        { "an unknown setting", """{"confetti_on_off": true, "open_ad_capping_time": 12}""", "confetti_on_off" },
    };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void Bad_server_data_is_reported_by_name_and_the_game_plays_on_with_the_default(string name, string json, string named)
    {
        InDir(dir =>
        {
            using GameHost host = Started(dir, json);
            Assert.Contains(host.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains(named, StringComparison.Ordinal));
            Assert.Equal(60, Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).LongValue);
            // A file that parses as an object still delivers its good settings: the wrong-typed
            // and the unknown case both bring 12 for open_ad_capping_time. The broken JSON and the
            // array bring nothing, so the default of 30 holds.
            bool fetched = json.Contains("open_ad_capping_time", StringComparison.Ordinal) && !json.StartsWith('[');
            Assert.True(Remote.GetValue(EnumRemoteVarible.open_ad_capping_time).LongValue == (fetched ? 12 : 30), name);
            host.RunToHome();
        });
    }

    [Fact]
    public void A_throttled_fetch_says_until_when_and_changes_nothing()
    {
        InDir(dir =>
        {
            using GameHost host = Started(dir, """{"throttleUntil": "2099-01-01T00:00:00", "inter_ad_capping_time": 45}""");
            Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("Fetch throttled until ", StringComparison.Ordinal) && e.Message.Contains("2099"));
            // The same file offers 45, but a throttled fetch must not apply it, so the default of
            // 60 stays.
            Assert.Equal(60, Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).LongValue);
        });
    }

    [Fact]
    public void Every_setting_a_reader_needs_is_declared_with_the_readers_type()
    {
        using var host = new GameHost();
        host.Run(0.5);
        foreach (EnumRemoteVarible key in Enum.GetValues<EnumRemoteVarible>())
        {
            string name = key.ToString();
            // The expected type follows from the name: the ending _on_off means a boolean,
            // AD_UNIT_ID a string, anything else a long. A new setting has to fit this naming or
            // the test fails.
            EnumVariable wanted = name.EndsWith("_on_off", StringComparison.Ordinal) ? EnumVariable.BooleanValue
                : name.Contains("AD_UNIT_ID", StringComparison.Ordinal) ? EnumVariable.StringValue
                : EnumVariable.LongValue;
            Assert.True(Remote.GetValue(key).Type == wanted, $"{key} is declared {Remote.GetValue(key).Type}");
        }
        // Checked before the mismatched read below, which logs an error on purpose.
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("Remote setting", StringComparison.Ordinal));

        // Reading a long setting as a double gives 0 and an error in the log, not the 60
        // converted.
        Assert.Equal(0, Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).DoubleValue);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("inter_ad_capping_time is a LongValue, read as a DoubleValue", StringComparison.Ordinal));
    }
}
