/// <summary>
/// A chosen background shows once its picture is on the GPU, so the choice never decodes it in that
/// frame; the one it replaces, and one passed over before it arrived, leave the GPU.
/// </summary>
public class BackgroundChoiceTests
{
    [Fact]
    public void The_last_background_chosen_shows_once_its_picture_is_up_or_after_half_a_second()
    {
        using var host = new GameHost(platform: new PlatformSettings { Consent = "accept" });
        host.StartFreePlay();
        host.Run(0.5);
        var gpu = new HeldGpu();
        host.Runtime.Assets.Uploader = gpu;
        Image shown = UIManager.Instance!.GetScreen<GameScreen>()!.juiceBackgroundUI!;
        Sprite before = shown.Sprite!;
        gpu.Open = true;
        gpu.Upload(before.Texture);
        gpu.Open = false;
        BackgroundItem Item(int id) => host.Runtime.FindFirst<BackgroundUI>()!.content!.GetChild(id).Owner.GetComponent<BackgroundItem>()!;

        Item(2).OnClick_Item();
        host.Run(0.2);
        Assert.Same(before, shown.Sprite);
        Item(3).OnClick_Item();
        gpu.Open = true;
        // The picture decodes on a worker thread in real time: short frames let it finish well
        // inside the half second of game time the choice waits at most.
        Texture chosen = Item(3).data!.imgBg!.Texture;
        for (int i = 0; i < 200 && !gpu.IsUploaded(chosen); i++)
        {
            Thread.Sleep(10);
            host.Runtime.Frame(0.001f);
        }
        host.Run(1 / 60.0);
        Assert.Same(Item(3).data!.imgBg, shown.Sprite);
        Assert.True(gpu.IsUploaded(shown.Sprite!.Texture));
        Assert.False(gpu.IsUploaded(before.Texture));
        Assert.False(gpu.IsUploaded(Item(2).data!.imgBg!.Texture));

        gpu.Open = false;
        Item(2).OnClick_Item();
        host.Run(SceneManager.LongestWait + 0.1);
        Assert.Same(Item(2).data!.imgBg, shown.Sprite);

        // While a session is recorded nothing waits, so the playback shows it on the same frame.
        host.Runtime.Scenes.WaitsForPictures = false;
        Item(4).OnClick_Item();
        Assert.Same(Item(4).data!.imgBg, shown.Sprite);
    }
}
