/// <summary>
/// Makes saving fail by putting directories where the save files belong, and checks the banner that
/// tells the player. One test has the trouble there from the start and follows the banner until it
/// has faded, through free play. The other starts healthy and breaks prefs.json on home, so the
/// banner must come up on the next frame after a flush.
/// </summary>
public class SaveTroubleNoticeTests
{
    [Fact]
    public void Progress_that_cannot_be_saved_is_told_once_by_a_banner_that_fades_and_the_game_plays_on()
    {
        string dir = GameHost.NewDataDir();
        // A file cannot be written over a directory of the same name, so saving fails without
        // touching any permissions.
        Directory.CreateDirectory(Path.Combine(dir, "prefs.json"));
        Directory.CreateDirectory(Path.Combine(dir, "saves.json"));
        try
        {
            using var host = new GameHost(dataDir: dir);
            SaveTroubleNotice? notice = null;
            host.RunUntil(() => (notice = host.Runtime.FindFirst<SaveTroubleNotice>()) != null, 5);
            host.Run(GameHost.Frame);
            Assert.True(notice!._banner!.ActiveSelf);
            Assert.NotNull(host.Runtime.SaveTrouble.Problem);

            host.RunToHome();
            host.Run(notice._holdSeconds + notice._fadeSeconds);
            Assert.False(notice._banner.ActiveSelf);
            host.StartFreePlay();
            host.Run(1);
            Assert.False(notice._banner.ActiveSelf);
            Assert.True(Directory.Exists(Path.Combine(dir, "prefs.json")));
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void A_save_that_starts_failing_during_play_brings_the_banner_up_then()
    {
        using var host = new GameHost();
        host.RunToHome();
        SaveTroubleNotice notice = host.Runtime.FindFirst<SaveTroubleNotice>()!;
        Assert.False(notice._banner!.ActiveSelf);

        // The file has to go first, because a directory cannot be created while a file holds its
        // name.
        File.Delete(Path.Combine(host.DataDir, "prefs.json"));
        Directory.CreateDirectory(Path.Combine(host.DataDir, "prefs.json"));
        host.Runtime.Prefs.SetInt("CountOpenApp", 99);
        // Flush writes now, so the failure is there before the next frame is run.
        host.Runtime.Prefs.Flush();
        host.Run(GameHost.Frame);
        Assert.True(notice._banner.ActiveSelf);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("prefs.json", StringComparison.Ordinal));
    }
}
