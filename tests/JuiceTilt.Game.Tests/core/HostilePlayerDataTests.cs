/*
 * Boots the game on hand-written prefs.json files and checks the warning, the copy kept and what
 * is saved afterwards. InDir writes the file into a new folder, runs the test's body on it and
 * deletes the folder. Inside, a first host plays and saves through a pause or Quit; several tests
 * then start a second host on the same folder, once the first is disposed, to show that the saved
 * file reads back. Warnings picks the log entries to count, and AssertCopyKept looks for the
 * dropped value in the copies beside the file.
 */
using System.Text;
using System.Text.Json;

/// <summary>
/// Preference files a player (or a broken disk) could leave that the game once played badly or
/// not at all: each value it cannot use is named in one warning, the file is kept as a copy first,
/// the game reaches Home, and what it saves reads back on the next start without a word.
/// </summary>
public class HostilePlayerDataTests
{
    /// <summary>
    /// Music is off here while a new record has it on, so finding it off later proves that the
    /// stored record was kept and not replaced by a new one.
    /// </summary>
    private const string Settings = "\"dataSetting\":{\"Music\":false,\"Sound\":true,\"Vibrate\":true}";

    private static DataUser User => DataManager.Instance!.GetData<DataUser>()!;

    private static string Record(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Reads the file through a store of its own, without a running game, so it shows what really
    /// reached the disk.
    /// </summary>
    private static string Decoded(string dir) => Encoding.UTF8.GetString(Convert.FromBase64String(
        new PreferenceStore(Path.Combine(dir, "prefs.json"), new Log(), TimeProvider.System).GetString("DataUser")));

    /// <summary>
    /// The body must dispose its hosts before it returns, because the folder is deleted right
    /// after, also when an assertion fails.
    /// </summary>
    private static void InDir(string prefs, Action<string> test)
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), prefs);
        try
        {
            test(dir);
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    private static IEnumerable<LogEntry> Warnings(GameHost host) =>
        host.Log.Entries.Where(e => e.Level == LogLevel.Warning);

    // The copy is of the file as it was when the value was dropped: it may hold values the game
    // saved before that (the ad consent answer), but it holds the dropped value as it was stored.
    private static void AssertCopyKept(string dir, string prefs, string key)
    {
        // One matching copy is enough. Numbers are compared by value, since the game may write
        // them out differently (5.0 as 5); anything else must match as raw text, quotes and
        // escapes included.
        using var original = JsonDocument.Parse(prefs);
        JsonElement value = original.RootElement.GetProperty(key);
        Assert.Contains(Directory.GetFiles(dir, "prefs.json.unreadable-*"), f =>
        {
            using var copy = JsonDocument.Parse(File.ReadAllText(f));
            return copy.RootElement.TryGetProperty(key, out JsonElement kept) && (kept.ValueKind == JsonValueKind.Number
                ? value.ValueKind == kept.ValueKind && kept.GetDouble() == value.GetDouble()
                : kept.GetRawText() == value.GetRawText());
        });
    }

    /// <summary>
    /// Each row holds the record, what the warning must name and a part of the record saved later.
    /// Some values fit an int but match no entry, such as bgID -5 or topping 4096; others do not
    /// fit an int, such as 8589934592, and are named by their JSON path. Only the bad value gives
    /// way: bgID falls back to 1, IDJuice to 0, and [0,3,4096,-2] is saved as [0,3].
    /// </summary>
    public static TheoryData<string, string, string> HostileRecords => new()
    {
        { "{\"isNoAd\":false,\"bgID\":2147483647,\"listToppingUnlock\":[0],\"listBgUnlock\":[1]," + Settings + ",\"DataDIYs\":[]}", "bgID 2147483647", "\"bgID\":1," },
        { "{\"isNoAd\":false,\"bgID\":-5,\"listToppingUnlock\":[0],\"listBgUnlock\":[1]," + Settings + ",\"DataDIYs\":[]}", "bgID -5", "\"bgID\":1," },
        { "{\"isNoAd\":false,\"bgID\":2,\"listToppingUnlock\":[0,3,4096,-2],\"listBgUnlock\":[1]," + Settings + ",\"DataDIYs\":[]}", "listToppingUnlock holds 4096, -2", "\"listToppingUnlock\":[0,3]," },
        { "{\"isNoAd\":false,\"bgID\":2,\"listToppingUnlock\":[0],\"listBgUnlock\":[1,-1,77]," + Settings + ",\"DataDIYs\":[]}", "listBgUnlock holds -1, 77", "\"listBgUnlock\":[1]," },
        { "{\"isNoAd\":false,\"bgID\":8589934592,\"listToppingUnlock\":[0,2],\"listBgUnlock\":[1]," + Settings + ",\"DataDIYs\":[]}", "$.bgID: 8589934592 is not a whole number from -2147483648 to 2147483647", "\"listToppingUnlock\":[0,2]," },
        { "{\"isNoAd\":false,\"bgID\":2,\"listToppingUnlock\":[0,1e39],\"listBgUnlock\":[1]," + Settings + ",\"DataDIYs\":[]}", "$.listToppingUnlock[1]: 1e39 is not a whole number", "\"bgID\":2,\"listToppingUnlock\":[0]," },
        { "{\"isNoAd\":false,\"bgID\":2,\"listToppingUnlock\":[0],\"listBgUnlock\":[1]," + Settings + ",\"DataDIYs\":[{\"IDJuice\":1099511627776,\"IsLock\":false,\"ItemToppings\":[1]}]}", "$.DataDIYs[0].IDJuice: 1099511627776 is not a whole number", "\"DataDIYs\":[{\"IDJuice\":0,\"IsLock\":false,\"ItemToppings\":[1]}]" },
    };

    [Theory]
    [MemberData(nameof(HostileRecords))]
    public void A_record_value_the_game_cannot_use_is_named_once_the_rest_is_played_and_the_save_reads_back(string record, string named, string saved)
    {
        // The count of 6 beside the record must become 7, which shows that a bad record does not
        // reset the other preferences.
        string prefs = "{\"CountOpenApp\":6,\"DataUser\":\"" + Record(record) + "\"}";
        InDir(prefs, dir =>
        {
            using (var host = new GameHost(dir))
            {
                host.RunToHome();
                // One warning covers the whole record, even where it holds two bad values such as
                // 4096 and -2.
                LogEntry warning = Assert.Single(Warnings(host));
                Assert.Contains("'DataUser'", warning.Message, StringComparison.Ordinal);
                Assert.Contains(named, warning.Message, StringComparison.Ordinal);
                Assert.False(User.DataSave.dataSetting.Music);
                Assert.Equal(7, host.Runtime.Prefs.GetInt("CountOpenApp"));
                // Quitting saves the repaired record, which the second start below then has to
                // read without a warning.
                host.Runtime.Quit();
            }
            AssertCopyKept(dir, prefs, "DataUser");
            Assert.Contains(saved, Decoded(dir), StringComparison.Ordinal);
            using var again = new GameHost(dir);
            again.RunToHome();
            Assert.Empty(Warnings(again));
        });
    }

    /// <summary>
    /// 3000000000 is above the int limit of 2147483647, and 5.0 is refused because it is not
    /// written as a whole number. In the last two rows the record is a number or a list where a
    /// string belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"CountOpenApp\":3000000000}", "CountOpenApp")]
    [InlineData("{\"CountOpenApp\":5.0}", "CountOpenApp")]
    [InlineData("{\"CountOpenApp\":2,\"DataUser\":5}", "DataUser")]
    [InlineData("{\"CountOpenApp\":2,\"DataUser\":[\"eyJ9\"]}", "DataUser")]
    public void A_count_or_record_of_the_wrong_kind_is_named_and_kept_as_a_copy_before_it_is_written_over(string prefs, string key)
    {
        InDir(prefs, dir =>
        {
            using var host = new GameHost(dir);
            host.RunToHome();
            // The pause writes a record under DataUser, over the bad value where that was the key
            // at fault, so the copy has to exist by then.
            host.Runtime.SetApplicationPaused(true);

            LogEntry warning = Assert.Single(Warnings(host));
            Assert.Contains($"'{key}'", warning.Message, StringComparison.Ordinal);
            AssertCopyKept(dir, prefs, key);
            Assert.Contains("DataUser", host.Log.Traces("save"));
        });
    }

    [Fact]
    public void Saved_drinks_beyond_the_eight_of_the_list_are_kept_in_the_file_but_not_loaded()
    {
        // Juice ids repeat 0, 1, 2, 3 and toppings 0, 1, 2, so a drink's place in the file can be
        // told from its contents. The first eight juices are 0, 1, 2, 3, 0, 1, 2, 3.
        string drinks = string.Join(",", Enumerable.Range(0, 1000).Select(i => $"{{\"IDJuice\":{i % 4},\"IsLock\":false,\"ItemToppings\":[{i % 3}]}}"));
        string record = "{\"isNoAd\":false,\"bgID\":1,\"listToppingUnlock\":[0],\"listBgUnlock\":[1]," + Settings + ",\"DataDIYs\":[" + drinks + "]}";
        InDir("{\"DataUser\":\"" + Record(record) + "\"}", dir =>
        {
            using (var host = new GameHost(dir))
            {
                host.RunToHome();
                Assert.Equal(8, User.DataSave.DataDIYs.Count);
                LogEntry warning = Assert.Single(Warnings(host));
                Assert.Contains("1000 saved DIY drinks", warning.Message, StringComparison.Ordinal);
                Assert.Contains("other 992 are kept in the file", warning.Message, StringComparison.Ordinal);
                // Seven loaded drinks are left, and with the 992 not loaded the file should hold
                // 999 after the save.
                User.DataSave.DataDIYs.RemoveAt(3);
                host.Runtime.Quit();
            }
            using var again = new GameHost(dir);
            again.RunToHome();
            Assert.Equal(8, User.DataSave.DataDIYs.Count);
            // Drink 3 removed, so the ninth of the file moves up into the list.
            Assert.Equal([0, 1, 2, 0, 1, 2, 3, 0], User.DataSave.DataDIYs.Select(d => d.IDJuice));
            // Of those 999, eight are loaded again and 991 stay behind. The warning returns on
            // this start because the list is still too long for the game.
            Assert.Contains("other 991 are kept", Assert.Single(Warnings(again)).Message, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void A_number_beyond_a_float_under_any_key_no_longer_stops_the_game_it_reaches_home_and_saves()
    {
        // Valid JSON and a valid double, but far beyond a float, which ends near 3.4e38. The two
        // keys around it are sound and must survive.
        const string prefs = "{\"CountOpenApp\":2,\"TiltSensitivity\":-4.5e300,\"IsDrinkOneTime\":1}";
        InDir(prefs, dir =>
        {
            using (var host = new GameHost(dir))
            {
                host.RunToHome();
                // Saves with the odd value already met, then resumes, so the game has to get
                // through a full pause before its scene is checked.
                host.Runtime.SetApplicationPaused(true);
                host.Runtime.SetApplicationPaused(false);
                Assert.Equal(Constant.Home_Scene, host.ActiveScene);
                LogEntry warning = Assert.Single(Warnings(host));
                Assert.Contains("'TiltSensitivity'", warning.Message, StringComparison.Ordinal);
                Assert.Contains("DataUser", host.Log.Traces("save"));
                Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error && (e.Message.Contains("prefs.json", StringComparison.Ordinal) || e.Message.Contains("Exception", StringComparison.Ordinal)));
                host.Runtime.Quit();
            }
            AssertCopyKept(dir, prefs, "TiltSensitivity");
            using var again = new GameHost(dir);
            again.RunToHome();
            Assert.Empty(Warnings(again));
            // Two starts take the count from 2 to 4, so the first one's count was saved although
            // another key in the file was bad.
            Assert.Equal(4, again.Runtime.Prefs.GetInt("CountOpenApp"));
            Assert.Equal(1, again.Runtime.Prefs.GetInt("IsDrinkOneTime"));
        });
    }
}
