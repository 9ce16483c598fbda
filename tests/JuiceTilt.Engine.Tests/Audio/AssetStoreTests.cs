namespace JuiceTilt.Engine.Tests;

public class AssetStoreTests
{
    [Fact]
    public void A_missing_picture_is_a_named_error_and_a_visible_checker_and_a_missing_sound_is_null()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);
        var store = new AssetStore(Path.Combine(Path.GetTempPath(), "juicetilt-no-assets"), log);

        Sprite sprite = store.Sprite("ui/nothing");
        Assert.True(sprite.IsMissing);
        Assert.Equal((64, 64), (sprite.Width, sprite.Height));
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, sprite.Texture.Pixels[..4]);
        Assert.Same(sprite, store.Sprite("ui/nothing"));
        Assert.Null(store.Clip("nothing"));
        Assert.Equal(2, memory.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Contains(memory.Entries, e => e.Message.Contains("images/ui/nothing.png"));
    }

    [Fact]
    public void Shipped_pictures_load_with_their_real_sizes()
    {
        var store = new AssetStore(AssetLocator.FindAssetsDir(), new Log());
        Sprite juice = store.Sprite("juices/orange_icon");
        Assert.False(juice.IsMissing);
        Assert.Equal((600, 720), (juice.Width, juice.Height));
        Assert.Equal(40.0, store.Clip("bg_music")!.Length, 3);
    }
}
