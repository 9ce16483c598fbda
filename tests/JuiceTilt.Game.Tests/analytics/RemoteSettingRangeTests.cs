/// <summary>Remote whole numbers the game cannot use, from the server or from the saved copy of an earlier fetch.</summary>
public class RemoteSettingRangeTests
{
    /// <summary>
    /// Looked up again on each access, because the test below boots two hosts in turn and has to
    /// ask the control that is current after each boot.
    /// </summary>
    private static RemoteConfigControl Remote => RemoteConfigControl.Instance!;

    [Theory]
    [InlineData("open_ad_capping_time", "-9223372036854775808", 0)]
    [InlineData("time_refresh_banner", "0", RemoteSettingRange.ShortestBannerRefreshSeconds)]
    [InlineData("time_refresh_banner", "86400", RemoteSettingRange.LongestBannerRefreshSeconds)]
    [InlineData("level_show_rate", "-5", 0)]
    [InlineData("level_show_rate", "9223372036854775807", RemoteSettingRange.HighestRateLevel)]
    [InlineData("inter_ad_call_interval", "-1", 0)]
    [InlineData("time_pause_to_show_AOA", "31536000", RemoteSettingRange.LongestWaitSeconds)]
    public void A_value_outside_what_the_game_can_use_is_brought_within_it_fetched_and_saved_alike(string key, string value, long used)
    {
        // The key doubles as the enum member's name, so a misspelt key in the data throws here,
        // before a folder has been made.
        var setting = Enum.Parse<EnumRemoteVarible>(key);
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "remote-config.json"), $"{{\"{key}\": {value}}}");
        try
        {
            using (var host = new GameHost(dir))
            {
                // The file has to be read and applied within this second and a half of game time;
                // the value is not asked for earlier.
                host.Run(1.5);
                Assert.Equal(used, Remote.GetValue(setting).LongValue);
                // Exactly one warning may name the key, and Assert.Single hands it over so that
                // the next check reads that same entry. For level_show_rate it must hold "-5 is
                // outside", the value as the file gave it.
                LogEntry warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(key, StringComparison.Ordinal));
                Assert.Contains($"{value} is outside", warning.Message, StringComparison.Ordinal);
                host.RunToHome();
            }
            // The saved copy of a fetch from a game that did not bound its settings.
            File.Delete(Path.Combine(dir, "remote-config.json"));
            // With the fetched file gone, the value can come only from this entry, such as
            // {"RemoteVariable_level_show_rate":{"type":"long","value":-5}}. The first host is
            // already disposed, so it can no longer write over the file.
            File.WriteAllText(Path.Combine(dir, "saves.json"), $"{{\"RemoteVariable_{key}\":{{\"type\":\"long\",\"value\":{value}}}}}");
            using var again = new GameHost(dir);
            again.Run(1.5);
            Assert.Equal(used, Remote.GetValue(setting).LongValue);
            Assert.Contains(again.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("RemoteVariable_" + key, StringComparison.Ordinal));
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    /// <summary>
    /// Unlike the values above, these do not fit a 64-bit whole number at all (99999999999999999999
    /// has 20 digits, the largest long has 19), so there is nothing to bring within a range and the
    /// defaults 60 and 3 stay.
    /// </summary>
    [Theory]
    [InlineData("inter_ad_capping_time", "1e39", 60)]
    [InlineData("level_show_rate", "99999999999999999999", 3)]
    public void A_value_too_large_for_a_whole_number_is_named_with_the_range_and_the_setting_keeps_its_default(string key, string value, long kept)
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "remote-config.json"), $"{{\"{key}\": {value}}}");
        try
        {
            using var host = new GameHost(dir);
            host.Run(1.5);
            // Key and value must stand in the same message, at whatever level it is logged.
            Assert.Contains(host.Log.Entries, e => e.Message.Contains(key, StringComparison.Ordinal) && e.Message.Contains($"'{value}' is not a whole number from -9223372036854775808 to 9223372036854775807", StringComparison.Ordinal));
            Assert.Equal(kept, Remote.GetValue(Enum.Parse<EnumRemoteVarible>(key)).LongValue);
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }
}
