/*
 * Checks what the player's record looks like once stored and which events write it. The record
 * lives in the prefs under the key DataUser, as base64 over UTF-8 JSON, so the tests either decode
 * that string or plant one before a host starts. Unlocking a topping and changing the background
 * write at once, while a settings change waits for a pause and an added drink is written by a
 * quit. The tests of lasting data run two hosts one after the other on the same directory, and
 * what the second one reads is what reached the disk.
 */
using System.Text;

public class PlayerDataTests
{
    /// <summary>
    /// Looked up again on each use through the current DataManager, so after a second host starts
    /// the same expression reads that host's record. A host has to have run a moment first, or
    /// there is no record to return.
    /// </summary>
    private static DataUser User => DataManager.Instance!.GetData<DataUser>()!;

    [Fact]
    public void Unlocks_append_without_checking_and_save_at_once_in_field_order()
    {
        using var host = new GameHost();
        host.Run(0.1);
        User.UnlockTopping(4);
        User.UnlockTopping(4);
        User.ChangeBg(3);

        // Starting from [0], two unlocks of 4 give [0,4,4], because the list is not checked for
        // duplicates.
        Assert.Equal([0, 4, 4], User.DataSave.listToppingUnlock);
        Assert.True(User.IsToppingUnlock(4));
        // Choosing a background does not unlock it: bgID becomes 3 while listBgUnlock stays [1].
        Assert.False(User.IsBgUnlock(3));
        string json = Encoding.UTF8.GetString(Convert.FromBase64String(host.Runtime.Prefs.GetString("DataUser")));
        Assert.StartsWith("{\"isNoAd\":false,\"bgID\":3,\"listToppingUnlock\":[0,4,4],\"listBgUnlock\":[1],\"dataSetting\":", json);
        // Two unlocks and one background change make three saves, one for each call.
        Assert.Equal(3, host.Log.Traces("save").Count(k => k == "DataUser"));
    }

    [Fact]
    public void A_record_type_that_is_not_registered_reads_as_empty_without_a_log_line()
    {
        using var host = new GameHost();
        host.Run(0.1);
        // Counted after the boot, so that only lines caused by the lookup could change it.
        int before = host.Log.Entries.Count;
        Assert.Null(DataManager.Instance!.GetData<UnregisteredRecord>());
        Assert.Equal(before, host.Log.Entries.Count);
    }

    private sealed class UnregisteredRecord : GameData;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_settings_change_reaches_the_disk_only_through_a_pause(bool pauseFirst)
    {
        string dir = GameHost.NewDataDir();
        try
        {
            using (var host = new GameHost(dir))
            {
                host.Run(0.1);
                User.DataSave.dataSetting.SetMusicState(false);
                if (pauseFirst) host.Runtime.SetApplicationPaused(true);
                // Disposing without a quit is the process being killed.
            }
            using (var again = new GameHost(dir))
            {
                again.Run(0.1);
                // With a pause first, the stored value is false and the new host reads false;
                // without one, the change is lost and Music is back at true.
                Assert.Equal(!pauseFirst, User.DataSave.dataSetting.Music);
            }
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void A_normal_quit_saves_the_record()
    {
        string dir = GameHost.NewDataDir();
        try
        {
            using (var host = new GameHost(dir))
            {
                host.Run(0.1);
                User.DataSave.DataDIYs.Add(new DataDIY { IDJuice = 3, ItemToppings = [2, 2, 5] });
                host.Runtime.Quit();
            }
            using var again = new GameHost(dir);
            again.Run(0.1);
            // IsLock was not set and is stored as false, and the repeated topping 2 keeps both its
            // place and its duplicate.
            Assert.Equal("{\"IDJuice\":3,\"IsLock\":false,\"ItemToppings\":[2,2,5]}", JsonRecord.Serialize(Assert.Single(User.DataSave.DataDIYs)));
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void A_stored_record_with_null_lists_is_repaired_with_warnings_and_saved_whole_again()
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // Holds four separate defects: two null unlock lists, a null drink, and a drink whose
        // toppings are null.
        string stored = Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"listToppingUnlock\":null,\"listBgUnlock\":null,\"DataDIYs\":[null,{\"IDJuice\":2,\"ItemToppings\":null}]}"));
        File.WriteAllText(Path.Combine(dir, "prefs.json"), $"{{\"DataUser\":\"{stored}\"}}");
        using var host = new GameHost(dir, ownsDir: true);
        host.StartFreePlay();
        host.Run(1);
        Assert.Equal([0], User.DataSave.listToppingUnlock);
        Assert.Equal([1], User.DataSave.listBgUnlock);
        DataDIY drink = Assert.Single(User.DataSave.DataDIYs);
        Assert.Empty(drink.ItemToppings);
        // One warning for each planted defect. The null drink is dropped, while the other three
        // nulls are replaced by usable lists.
        Assert.Equal(4, host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("DataUser:", StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Exception", StringComparison.Ordinal));
        // Changing the background forces a save, which puts the repaired lists into the prefs
        // where they can be read back.
        User.ChangeBg(2);
        string json = Encoding.UTF8.GetString(Convert.FromBase64String(host.Runtime.Prefs.GetString("DataUser")));
        Assert.Contains("\"listToppingUnlock\":[0],\"listBgUnlock\":[1]", json, StringComparison.Ordinal);
    }
}
