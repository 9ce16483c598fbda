/*
 * Plays the settings panel in a full game host and checks its effect on the stored file, the sound
 * levels, the focus ring and the art on the GPU. Tests about the file prepare or share a data
 * directory, since its content must be there before a host starts on it. The others open the panel
 * from home, toggle it directly or call its handlers, then read DesktopSettings or the user data
 * back. The last test measures the card's layout without opening the panel.
 */
using System.Text.Json;

/// <summary>The desktop settings panel played through the real scenes: opened from Home, tapped by script, kept in settings.json.</summary>
public class SettingsPanelTests
{
    private static SettingsPanel Panel(GameHost host) => host.Runtime.FindFirst<SettingsPanel>()!;

    private static DesktopSettings Settings(GameHost host) => host.Runtime.Services.Get<DesktopSettings>();

    [Fact]
    public void A_notch_tapped_on_the_music_slider_is_stored_and_the_next_start_plays_music_at_it()
    {
        string dir = GameHost.NewDataDir();
        try
        {
            // Index 3 picks the notch for 0.3, as the notches go in steps of a tenth. The panel
            // has half a second to open before that tap.
            string[] script = ["{\"at\":11,\"tap\":\"OnClick_Settings\"}", "{\"at\":11.5,\"tap\":\"OnClick_MusicVolume\",\"index\":3}"];
            // This host is disposed before the file is read and before a second host starts on the
            // same directory.
            using (var host = new GameHost(dir, script: script))
            {
                host.Run(12);
                Assert.True(Panel(host).IsOpen);
                Assert.Equal(["Settings"], host.Log.Traces("panel"));
            }
            using JsonDocument file = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, SettingsFile.FileName)));
            // Six places absorb the gap between 0.3 as a float and as a double, which is about
            // 0.00000001.
            Assert.Equal(0.3, file.RootElement.GetProperty("musicVolume").GetDouble(), 6);

            using var next = new GameHost(dir);
            next.RunToHome();
            AudioManager audio = AudioManager.Instance!;
            Assert.Equal(0.3f, audio.musicSource!.Level);
            Assert.Equal(0.3f, audio.musicSource.Volume);
            Assert.Contains("music 0.3", next.Log.Traces("volume"));
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void An_unreadable_settings_file_is_kept_aside_with_one_line_and_the_game_starts_with_the_defaults()
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // The text stops after a comma with no closing brace, so it is not valid JSON as a whole,
        // though musicVolume itself could be read. The default of 1 below shows that nothing is
        // salvaged from it.
        File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), "{\"musicVolume\": 0.3,");
        using var host = new GameHost(dir, ownsDir: true);
        host.RunToHome();
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(SettingsFile.FileName, StringComparison.Ordinal));
        // Single checks that exactly one copy was made and also returns its path, so the text can
        // be compared with what was written.
        string aside = Assert.Single(Directory.GetFiles(dir, SettingsFile.FileName + ".unreadable-*"));
        Assert.Equal("{\"musicVolume\": 0.3,", File.ReadAllText(aside));
        Assert.Equal(1f, Settings(host).MusicVolume);
        Assert.Equal(1f, AudioManager.Instance!.musicSource!.Level);
    }

    [Theory]
    [InlineData("{\"musicVolume\": 2}", "musicVolume")]
    [InlineData("{\"reducedMotion\": \"yes\"}", "reducedMotion")]
    [InlineData("{\"keys\": {\"shake\": \"Left\"}}", "keys.shake")]
    public void A_value_that_cannot_be_used_is_named_and_its_default_taken_with_the_file_kept_as_a_copy(string json, string named)
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), json);
        using var host = new GameHost(dir, ownsDir: true);
        host.Run(0.1);
        // The name is searched for with its quotes, so a longer name that merely contains it does
        // not match.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{named}\"", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(dir, SettingsFile.FileName + ".unreadable-*"));
        var defaults = new DesktopSettings();
        DesktopSettings read = Settings(host);
        // All three settings are compared in each case: the one given a bad value falls back, and
        // the two the file leaves out keep their defaults.
        Assert.Equal((defaults.MusicVolume, defaults.ReducedMotion, defaults.Keys[KeyAction.Shake]), (read.MusicVolume, read.ReducedMotion, read.Keys[KeyAction.Shake]));
    }

    [Fact]
    public void In_the_window_the_panel_opens_once_its_card_is_on_the_gpu_and_lets_it_go_when_closed()
    {
        using var host = new GameHost();
        host.RunToHome();
        var gpu = new HeldGpu();
        // The uploader is swapped in after home has loaded, so it governs the card's upload from
        // here on.
        host.Runtime.Assets.Uploader = gpu;
        SettingsPanel panel = Panel(host);
        Sprite card = host.Runtime.Assets.Sprite("ui/settings_panel");
        var images = new List<Image>();
        // The panel is closed, so its inactive children must be included or the card image might
        // not be found.
        panel.SceneObject.GetComponentsInChildren(images, includeInactive: true);
        Image cardImage = images.Single(i => i.SceneObject.Name == "Card");
        // Closed, the card shows nothing, so no scene change keeps its art on the GPU.
        Assert.Null(cardImage.Sprite);

        SettingsPanel.Toggle(host.Runtime);
        host.Run(0.2);
        // The toggle has been asked for, but the panel stays closed while the card's texture is
        // not uploaded.
        Assert.False(panel.IsOpen);
        gpu.Open = true;
        // Waits at most 200 rounds of 10 ms, about two seconds of real time, while the tiny frame
        // step moves game time by no more than 0.2 seconds. If the upload never comes, the loop
        // ends and the assertion below fails.
        for (int i = 0; i < 200 && !gpu.IsUploaded(card.Texture); i++)
        {
            Thread.Sleep(10);
            host.Runtime.Frame(0.001f);
        }
        host.Run(GameHost.Frame);
        Assert.True(panel.IsOpen);
        Assert.Same(card, cardImage.Sprite);
        Assert.Equal(["Settings"], host.Log.Traces("panel"));

        SettingsPanel.Toggle(host.Runtime);
        // Closing takes effect within the call; no frame is run before the sprite and the texture
        // are seen to be gone.
        Assert.False(panel.IsOpen);
        Assert.Null(cardImage.Sprite);
        Assert.False(gpu.IsUploaded(card.Texture));
    }

    [Fact]
    public void Esc_closes_the_panel_and_the_ring_steps_a_slider_with_Left_and_Right()
    {
        using var host = new GameHost();
        host.RunToHome();
        InputState input = host.Runtime.Input;
        void Key(MenuKeys key)
        {
            input.PressMenuKey(key);
            host.Run(GameHost.Frame);
        }

        host.Runtime.FindFirst<Home>()!.OnClick_Settings();
        host.Run(GameHost.Frame);
        Key(MenuKeys.Next);
        FocusRing ring = host.Runtime.FindFirst<FocusRing>()!;
        while (ring.Focused!.SceneObject.Name != "MusicNotch10") Key(MenuKeys.Next);
        // Starting on notch 10, two steps left reach notch 8, which is volume 0.8, and one step
        // right gives 0.9. Moving the focus sets the volume without Confirm.
        Key(MenuKeys.Left);
        Key(MenuKeys.Left);
        Assert.Equal("MusicNotch8", ring.Focused.SceneObject.Name);
        Assert.Equal(0.8f, Settings(host).MusicVolume);
        Key(MenuKeys.Right);
        Assert.Equal(0.9f, Settings(host).MusicVolume);

        input.PressBack();
        host.Run(GameHost.Frame);
        Assert.False(Panel(host).IsOpen);
    }

    [Fact]
    public void The_panel_flips_the_same_vibration_flag_as_homes_switch_and_home_shows_it()
    {
        using var host = new GameHost();
        host.RunToHome();
        host.Run(0.1);
        Home home = host.Runtime.FindFirst<Home>()!;
        Panel(host).OnClick_Vibration();
        // The flag starts on, so one flip reads false and lights home's "off" image. Home's own
        // switch then flips the same stored flag back to true.
        Assert.False(DataManager.Instance!.GetData<DataUser>()!.DataSave.dataSetting.Vibrate);
        Assert.True(home.vibrationOff!.Enabled);
        home.Vibration_OnClick();
        Assert.True(DataManager.Instance!.GetData<DataUser>()!.DataSave.dataSetting.Vibrate);
    }

    [Fact]
    public void Every_text_and_control_on_the_card_keeps_a_clear_margin_inside_its_dashed_line()
    {
        using var host = new GameHost();
        host.RunToHome();
        Transform card = Panel(host)._root!.Transform.Find("Card")!;
        // The card picture is 1000 x 1760 pixels with its dashed line 86 pixels in from the sides,
        // 74 from the top and 98 from the bottom; its corners are rounded with a radius of 58.
        (float left, float right, float top, float bottom, float radius) = (-414f, 414f, 806f, -782f, 58f);
        // The bounds are measured from the card's centre: 500 - 86 = 414 sideways, 880 - 74 = 806
        // up and 98 - 880 = -782 down. With this margin a box may span -384 to 384 across and -752
        // to 776 in height.
        const float margin = 30f;
        var outside = new List<string>();
        // Walks all descendants, active or not, and collects the offenders instead of stopping at
        // the first, so one failure lists them together.
        void Check(Transform t)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                Transform child = t.GetChild(i);
                var rect = (RectTransform)child;
                (Vector2 min, Vector2 size) = rect.LocalRect;
                // Going through world space takes in the position and scale of the parents between
                // child and card. Two opposite corners describe the box as long as nothing is
                // rotated.
                Vector3 low = card.InverseTransformPoint(child.TransformPoint(new Vector3(min, 0f)));
                Vector3 high = card.InverseTransformPoint(child.TransformPoint(new Vector3(min + size, 0f)));
                // Inside the straight edges, and clear of the rounded corners: no box corner lies
                // further from a corner's centre than the radius less the margin.
                bool inside = low.X >= left + margin && high.X <= right - margin && high.Y <= top - margin && low.Y >= bottom + margin;
                foreach (float x in (float[])[low.X, high.X])
                {
                    foreach (float y in (float[])[low.Y, high.Y])
                    {
                        // The clamp finds the nearest point of the inner rectangle that joins the
                        // corner centres; a point within that rectangle is at distance 0 and
                        // passes. The point (384, 776) meets both straight edges, but its nearest
                        // centre is (356, 748), so it lies about 39.6 away, more than the 28
                        // allowed, and fails.
                        float cx = Math.Clamp(x, left + radius, right - radius), cy = Math.Clamp(y, bottom + radius, top - radius);
                        inside &= MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) <= radius - margin;
                    }
                }
                if (!inside) outside.Add($"{child.Owner.Name} ({low.X:0}, {low.Y:0}) to ({high.X:0}, {high.Y:0})");
                Check(child);
            }
        }
        Check(card);
        Assert.Empty(outside);
    }
}
