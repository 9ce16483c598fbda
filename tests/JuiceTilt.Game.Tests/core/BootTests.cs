/*
 * Follows the game from its first frame to Home and checks what it leaves in the preferences, on a
 * new folder and on damaged files. The player's record is stored under "DataUser" as Base64 over
 * JSON, and a start that finds no usable record logs "===new data". Each test makes its own data
 * folder and deletes it in a finally block, after the hosts on it are disposed. A whole file that
 * cannot be read is set aside as a file, while a single bad record is kept under another key.
 */
using System.Text;

public class BootTests
{
    /// <summary>
    /// Compared as text, so the order and spelling of the record's fields count: renaming or moving
    /// one breaks this test, and players' saved records depend on the names too.
    /// </summary>
    private const string NewRecord =
        "{\"isNoAd\":false,\"bgID\":1,\"listToppingUnlock\":[0],\"listBgUnlock\":[1],\"dataSetting\":{\"Music\":true,\"Sound\":true,\"Vibrate\":true},\"DataDIYs\":[]}";

    private static string StoredRecord(GameHost host) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(host.Runtime.Prefs.GetString("DataUser")));

    [Fact]
    public void A_fresh_start_counts_itself_waits_for_the_bar_and_stores_a_new_record_on_pause()
    {
        string dir = GameHost.NewDataDir();
        try
        {
            using (var host = new GameHost(dir))
            {
                // Just short of the 9 s that loading takes (7 + 2), so the scene must not have
                // changed yet although this start is already counted.
                host.Run(8.9);
                Assert.Equal("Loading", host.ActiveScene);
                Assert.Equal(1, host.Runtime.Prefs.GetInt("CountOpenApp"));
                host.RunToHome();
                // The load finishes at the end of the first frame; the bar takes 7 s, then 2 s more.
                Assert.InRange(host.Runtime.Clock.Time, 9.0 + GameHost.Frame, 9.0 + 4 * GameHost.Frame);
                Assert.True(Master.Instance!.isMasterReady);
                Assert.Equal(1, host.Log.Count("===new data"));
                // Reaching Home does not store the record: it lives in memory until the pause
                // below writes it.
                Assert.False(host.Runtime.Prefs.HasKey("DataUser"));

                host.Runtime.SetApplicationPaused(true);
                Assert.Equal(NewRecord, StoredRecord(host));
                Assert.Contains("DataUser", host.Log.Traces("save"));
            }
            using (var again = new GameHost(dir))
            {
                // The count goes from 1 to 2, and the record written on pause is found, so no new
                // one is started.
                again.Run(0.1);
                Assert.Equal(2, again.Runtime.Prefs.GetInt("CountOpenApp"));
                Assert.Equal(0, again.Log.Count("===new data"));
            }
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    /// <summary>
    /// The first value is only a label for the test's name. In the last case the text breaks off
    /// inside the record, so the readable count of 4 before it is given up as well and counting
    /// starts again at 1.
    /// </summary>
    [Theory]
    [InlineData("garbage", "\u0001\u0002 not json at all")]
    [InlineData("empty", "")]
    [InlineData("truncated mid-write", "{\"CountOpenApp\":4,\"DataUser\":\"eyJpc05vQWQiOmZhbHNlLCJiZ0")]
    public void A_broken_preference_file_is_kept_aside_and_the_game_starts_anew(string _, string content)
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), content);
        try
        {
            using var host = new GameHost(dir);
            host.RunToHome();
            string[] aside = Directory.GetFiles(dir, "prefs.json.unreadable-*");
            Assert.Single(aside);
            Assert.Equal(content, File.ReadAllText(aside[0]));
            // The error has to name the copy's full path, so the player can find the old data.
            Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("prefs.json") && e.Message.Contains(aside[0]));
            Assert.Equal(1, host.Log.Count("===new data"));
            Assert.Equal(1, host.Runtime.Prefs.GetInt("CountOpenApp"));
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void A_stored_record_that_cannot_be_decoded_is_kept_and_a_new_one_started()
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // The file itself is sound JSON here, and only the value of DataUser is unusable, so the
        // file stays in place and just that value is moved.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"DataUser\":\"bm90IGpzb24=\"}");
        try
        {
            using var host = new GameHost(dir);
            host.Run(0.1);
            Assert.Equal(1, host.Log.Count("===new data"));
            // Splitting at the quotes makes each key a piece of its own, which finds the backup
            // key without knowing how its name ends.
            string backup = Assert.Single(File.ReadAllText(Path.Combine(dir, "prefs.json")).Split('"'),
                s => s.StartsWith("DataUser.unreadable-", StringComparison.Ordinal));
            Assert.Equal("bm90IGpzb24=", host.Runtime.Prefs.GetString(backup));
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }
}
