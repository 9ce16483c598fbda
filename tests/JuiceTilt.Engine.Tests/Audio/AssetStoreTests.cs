/*
 * Checks what the asset store gives for missing, shipped and damaged files, and when a texture
 * holds its pixels. A picture's size is known before any decoding; the pixels come with
 * DetailPixels, or earlier through DecodeAhead, and go with ReleasePixels, after which the next
 * read decodes the file again. Failures do not throw: a picture becomes a checker and a sound
 * becomes null, with an error in the log that the tests read through a memory sink.
 */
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
        // The checker starts with an opaque magenta pixel.
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, sprite.Texture.Pixels[..4].ToArray());
        Assert.Same(sprite, store.Sprite("ui/nothing"));
        Assert.Null(store.Clip("nothing"));
        // Three lookups, two errors: the second request for the same picture gets the stored
        // sprite and logs nothing.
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
        AudioClip music = store.Clip("bg_music")!;
        Assert.Equal(40.0, music.Length, 3);
        // The music stays in its file, to be read as it plays; short sounds are held in memory.
        Assert.Equal((44L, music.PcmBytes), (music.File!.Offset, music.File.Length));
        // Empty does not mean silent: PcmBytes still counts the samples in the file, so code that
        // uses a clip must look at File as well as Pcm.
        Assert.Empty(music.Pcm);
        Assert.Null(store.Clip("drink")!.File);
    }
}

public class LazyPictureTests
{
    [Fact]
    public void A_picture_is_sized_from_its_header_decoded_on_first_read_and_decoded_again_after_release()
    {
        var store = new AssetStore(AssetLocator.FindAssetsDir(), new Log());
        Texture texture = store.Sprite("ui/btn_ok").Texture;
        // The size checked below is already known although nothing has been decoded.
        Assert.False(texture.HasPixels);
        Assert.True(texture.Width > 0 && texture.Height > 0);

        // Copied, since these bytes are compared again after the texture has released its own.
        byte[] first = texture.DetailPixels(0).ToArray();
        Assert.Equal(texture.Width * texture.Height * 4, first.Length);
        texture.ReleasePixels();
        Assert.False(texture.HasPixels);
        texture.DecodeAhead(1);
        Assert.Equal(TextureDetail.Reduced(texture.Width, 1) * TextureDetail.Reduced(texture.Height, 1) * 4, texture.DetailPixels(1).Length);
        // A decode ahead for another level (the window was resized meanwhile) is passed over.
        texture.ReleasePixels();
        texture.DecodeAhead(1);
        // Level 1 was decoded ahead but level 0 is asked for: the result must equal the first full
        // decode, not the reduced pixels.
        Assert.Equal(first, texture.DetailPixels(0).ToArray());

        // Pixels made in code have no file to be decoded from again, so releasing must leave them
        // in place.
        var made = new Texture("made", 2, 2);
        made.ReleasePixels();
        Assert.True(made.HasPixels);
    }

    [Fact]
    public void A_picture_whose_body_is_broken_logs_its_path_when_read_and_shows_a_checker_of_its_size()
    {
        string root = Path.Combine(Path.GetTempPath(), "juicetilt-broken-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "images"));
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 32, 0, 0, 0, 16];
        // A whole PNG header and an image-data chunk of junk: the size reads, the pixels do not.
        byte[] junkData = [0, 0, 0, 4, (byte)'I', (byte)'D', (byte)'A', (byte)'T', 1, 2, 3, 4, 0, 0, 0, 0];
        // The five bytes 8, 6, 0, 0, 0 complete the 13 that the header chunk announces, for 8-bit
        // RGBA without interlacing, and 1 to 4 fill its checksum. With the width and height in the
        // array above, the file claims 32 × 16.
        File.WriteAllBytes(Path.Combine(root, "images", "torn.png"), [.. header, 8, 6, 0, 0, 0, 1, 2, 3, 4, .. junkData]);
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);
        try
        {
            Sprite sprite = new AssetStore(root, log).Sprite("torn");
            Assert.Equal((32, 16), (sprite.Width, sprite.Height));
            // Making the sprite reads only the header, so the damage is not noticed yet.
            Assert.Empty(memory.Entries);

            // Decoding ahead must not throw on the damaged body; the read that follows still gets
            // a checker of the full 32 × 16.
            sprite.Texture.DecodeAhead(0);
            byte[] pixels = sprite.Texture.DetailPixels(0).ToArray();
            Assert.Equal(32 * 16 * 4, pixels.Length);
            Assert.Equal(new byte[] { 255, 0, 255, 255 }, pixels[..4]);
            // Dropped from the GPU and decoded again (a later scene shows it), it is not named twice.
            sprite.Texture.ReleasePixels();
            _ = sprite.Texture.DetailPixels(1);
            // One error in all, though the pixels were asked for ahead, at level 0, and again at
            // level 1 after the release.
            Assert.Single(memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("images/torn.png"));
        }
        finally
        {
            // Runs even when a check fails, so no folder is left behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
