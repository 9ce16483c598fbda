/// <summary>The mask-follow drink of free play: filling, following the gyroscope, drinking, finishing and refilling.</summary>
public class MaskFollowTests
{
    /// <summary>
    /// Compares whole trace texts, so counting "DRINK" leaves out "FILL_DRINK" and "DONE_DRINK".
    /// </summary>
    private static int Count(GameHost host, string category, string text) => host.Log.Traces(category).Count(t => t == text);

    [Fact]
    public void The_first_fill_stands_untilted_for_ten_seconds_and_switches_the_gyroscope_on_only_at_its_end()
    {
        using GameHost host = MaskFollowGlass.Host();
        NewMaskFollowGyro glass = MaskFollowGlass.Start(host);
        Gyroscope gyro = host.Runtime.Input.Gyroscope;
        Assert.Equal(["BG_MUSIC", "FILL_DRINK"], host.Log.Traces("sound"));
        // No GyroscopeMng may exist here: free play is run by NewMaskFollowGyro under these
        // settings, and the level glass is a different component.
        Assert.Null(host.Runtime.FindFirst<GyroscopeMng>());
        host.Run(3);
        // The device is rolled 3 s into the fill, and the checks come at 3 + 6.5 = 9.5 s, half a
        // second before the fill ends. The glass must show no trace of the roll by then.
        host.Tilt(40f);
        host.Run(6.5);
        Assert.True(glass.isRestarting);
        Assert.False(gyro.Enabled);
        Assert.Equal(0f, MaskFollowGlass.Turn(glass));
        MaskFollowGlass.AssertAt(MaskFollowGlass.BottomCenter, glass.Transform.Position);

        // 9.5 + 0.6 = 10.1 s, just past the ten-second fill, so the state checked here is the one
        // set at its end.
        host.Run(0.6);
        Assert.False(glass.isRestarting);
        Assert.Equal(MaskFollowGlass.FullHeight, MaskFollowGlass.Height(glass));
        Assert.True(gyro.Enabled);
        Assert.Equal(0.0167f, gyro.UpdateInterval);
        Assert.True(NewGyroManager.Instance.gyroEnabled);
        // The roll made while the gyroscope was off is not turned afterwards; the next one is.
        host.Run(1);
        Assert.Equal(0f, MaskFollowGlass.Turn(glass));
        // The glass follows the change in roll, not the absolute roll: going from 40° to 70° turns
        // it by 30°. The earlier 40° is lost because the gyroscope was off when it happened.
        host.Tilt(70f);
        host.Run(0.1);
        Assert.Equal(30f, MaskFollowGlass.Turn(glass), 2);
    }

    /// <summary>
    /// The rolls cover both directions and reach from 100°, just past the side, to 150°. One set of
    /// limits has to hold for them all.
    /// </summary>
    [Theory]
    [InlineData(120f)]
    [InlineData(150f)]
    [InlineData(-120f)]
    [InlineData(100f)]
    public void A_full_glass_held_past_its_side_drinks_down_to_empty_and_a_shake_refills_it(float roll)
    {
        using GameHost host = MaskFollowGlass.Host();
        NewMaskFollowGyro glass = MaskFollowGlass.Full(host);
        host.Tilt(roll);
        double tipped = host.Runtime.Clock.Time;
        // isRestart marks the empty glass waiting for a shake, while isRestarting marks the refill
        // in progress. The two names are easy to confuse, and the waits in these tests depend on
        // the difference.
        host.RunUntil(() => glass.isRestart, 5);
        Assert.InRange(host.Runtime.Clock.Time - tipped, 2.5, 4.5);
        Assert.Equal(["finish"], host.Log.Traces("drink"));
        Assert.Equal(["drink_done"], host.Log.Traces("inters"));
        Assert.Equal(1, Count(host, "sound", "DONE_DRINK"));
        // The number of drinking sounds follows from the time taken: at most one a second over 2.5
        // to 4.5 s gives between two and five.
        Assert.InRange(Count(host, "sound", "DRINK"), 2, 5);
        Assert.Equal(NewMaskFollowGyro.EmptyHeight, MaskFollowGlass.Height(glass));
        MaskFollowGlass.AssertAt(MaskFollowGlass.BottomCenter, glass.Transform.Position);
        Assert.Equal(0f, MaskFollowGlass.Turn(glass));
        Assert.True(MaskFollowGlass.ShakeHintShown(host));

        // Empty, the glass stays upright whatever the device does, and gravity keeps its last corner's way.
        Vector2 gravity = host.Runtime.Physics.Gravity;
        // Bringing the device upright is a real change of roll, which a full glass would follow.
        // Here neither the turn nor the gravity may react until the shake.
        host.Tilt(0f);
        host.Run(1);
        Assert.Equal(0f, MaskFollowGlass.Turn(glass));
        Assert.Equal(gravity, host.Runtime.Physics.Gravity);

        host.Runtime.Input.Shake();
        host.Run(0.2);
        Assert.Equal(["finish", "refill"], host.Log.Traces("drink"));
        Assert.False(MaskFollowGlass.ShakeHintShown(host));
        // The refill has to put gravity back to straight down and leave top mode. Otherwise the
        // new glass would start with the state of the corner where the last one was emptied.
        Assert.Equal(new Vector2(0f, -9.8f), host.Runtime.Physics.Gravity);
        Assert.False(glass.snap.IsTopMode);
        Assert.True(glass.isRestarting);
        // The limit of 11 s leaves one second of margin over the ten-second fill.
        host.RunUntil(() => !glass.isRestarting, 11);
        Assert.Equal(MaskFollowGlass.FullHeight, MaskFollowGlass.Height(glass));
        // One fill sound comes from the first glass and one from this refill.
        Assert.Equal(2, Count(host, "sound", "FILL_DRINK"));
    }

    [Fact]
    public void A_held_key_sweeping_from_upright_to_its_limit_drinks_the_glass_empty_without_letting_go()
    {
        // The keyboard turns the device 120° a second up to 150°, written out as a script's tilts.
        var script = new List<string>();
        // At 60 frames a second, 2° a frame is 120° a second. Frame 30 gives 60° at 22.5 s, and
        // frame 75 gives 150° at 23.25 s, where the sweep ends.
        for (int frame = 0; frame <= 75; frame++)
            script.Add($"{{\"at\":{22 + frame / 60.0:0.####},\"tilt\":{Math.Min(150.0, frame * 2.0)}}}");
        using var host = new GameHost(script: script, game: MaskFollowGlass.Settings);
        NewMaskFollowGyro glass = MaskFollowGlass.Start(host);
        // The script's times count from the host's start, so the test waits on the unscaled clock
        // up to the first tilt. The glass is full by then, as the next two checks confirm.
        host.RunUntil(() => host.Runtime.Clock.UnscaledTime >= 22, 25);
        Assert.False(glass.isRestarting);
        Assert.Equal(MaskFollowGlass.FullHeight, MaskFollowGlass.Height(glass));
        // Half a second into the sweep is 30 frames, hence 60° of turn. Drinking must have begun
        // by that angle, while the key is still held.
        host.Run(0.5);
        Assert.True(MaskFollowGlass.Height(glass) < MaskFollowGlass.FullHeight, "the juice at the rim is not drunk");
        Assert.Equal(60f, MaskFollowGlass.Turn(glass), 1);
        host.RunUntil(() => glass.isRestart, 5);
        Assert.Equal(["finish"], host.Log.Traces("drink"));
    }

    [Fact]
    public void A_glass_asks_for_its_interstitial_and_finishes_once_though_the_zone_drinks_on_under_the_ad_and_after()
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "ads.json"), AdsHost.Filling);
        // Both settings files are written before the host is made on this directory. With the app
        // open ad switched off, the ad awaited below is the interstitial.
        File.WriteAllText(Path.Combine(dir, "remote-config.json"), """{"open_ad_on_off": false}""");
        using GameHost host = MaskFollowGlass.Host(dir);
        NewMaskFollowGyro glass = MaskFollowGlass.Full(host);
        // The glass is tipped only once an interstitial is loaded, so that the request really
        // opens an ad and the finish has to wait for it.
        host.RunUntil(AdsManager.Instance!.IsReadyInter, 5);

        host.Tilt(120f);
        AdTestRun.RunUntil(host, () => AdTestRun.Offers(host, "OnClick_CloseAd"), 5);
        Assert.Equal(["drink_done"], host.Log.Traces("inters"));
        // Under the ad the juice still lies in the zone, which goes on drinking every step.
        AdTestRun.Run(host, 1);
        // A second of further drinking must add no second request, and the finish may not be
        // traced before the ad is closed.
        Assert.Equal(["drink_done"], host.Log.Traces("inters"));
        Assert.Empty(host.Log.Traces("drink"));
        Assert.False(glass.isRestart);
        // The mask is still above DoneHeight under the ad, so the empty height checked after
        // closing is set by the finish, not reached by drinking down.
        Assert.True(MaskFollowGlass.Height(glass) > NewMaskFollowGyro.DoneHeight);

        // The tap is set for 0.05 s ahead, inside the 0.2 s run that follows, so the ad closes and
        // the finish runs before the checks.
        AdTestRun.TapLater(host, 0.05, "OnClick_CloseAd");
        AdTestRun.Run(host, 0.2);
        Assert.True(glass.isRestart);
        Assert.Equal(NewMaskFollowGyro.EmptyHeight, MaskFollowGlass.Height(glass));
        // The device is still held at 120° for this second, which would show up a repeated finish
        // or a second DONE_DRINK.
        host.Run(1);
        Assert.Equal(["finish"], host.Log.Traces("drink"));
        Assert.Equal(1, Count(host, "sound", "DONE_DRINK"));

        // The next glass finishes once too; its request, within the capping time, completes at once.
        host.Tilt(0f);
        host.Runtime.Input.Shake();
        host.Run(0.2);
        host.RunUntil(() => !glass.isRestarting, 11);
        host.Tilt(120f);
        host.RunUntil(() => glass.isRestart, 5);
        host.Run(1);
        // Traces build up over the whole run, so the lists hold both glasses in order, with the
        // refill between the two finishes.
        Assert.Equal(["finish", "refill", "finish"], host.Log.Traces("drink"));
        Assert.Equal(["drink_done", "drink_done"], host.Log.Traces("inters"));
        Assert.Equal(2, Count(host, "sound", "DONE_DRINK"));
    }

    [Fact]
    public void The_drinking_sound_plays_at_most_once_a_second_and_its_countdown_stops_while_a_snap_cuts_frames_short()
    {
        using GameHost host = MaskFollowGlass.Host();
        NewMaskFollowGyro glass = MaskFollowGlass.Full(host);
        var played = new List<double>();
        for (int frame = 0; frame < 200; frame++)
        {
            int before = Count(host, "sound", "DRINK");
            // DecreaseMask is called directly on each frame, which keeps the demand for the sound
            // constant and leaves its countdown as the only limit.
            glass.DecreaseMask(1f);
            if (Count(host, "sound", "DRINK") > before) played.Add(host.Runtime.Clock.Time);
            host.Run(GameHost.Frame);
        }
        // 200 frames are about 3.3 s, so sounds near 0, 1, 2 and 3 s make four.
        Assert.Equal(4, played.Count);
        // Zip pairs each time with the one after it. The range allows for the countdown running
        // out between frames, which are about 0.017 s long.
        Assert.All(played.Zip(played.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.99, 1.03));

        // In the top left the angle of the last snap ends every frame before the countdown: the glass keeps still and so does the count.
        (glass.snap.isBottom, glass.snap.isTop, glass.snap.isTopLeft, glass.snap.cacheA) = (false, true, true, 60f);
        // The angle and the snap's state are set by hand to reach this exact case, which a
        // simulated tilt would hardly hit. Both must stay as they are for the whole second.
        glass.Transform.EulerAngles = new Vector3(0f, 0f, -29.5f);
        float t = glass.t;
        host.Run(1);
        // The comparison is exact, since a single frame of counting would already change t.
        Assert.Equal(t, glass.t);
        Assert.Equal(-29.5f, MaskFollowGlass.Turn(glass), 3);
        // The glass turns with the device on such a frame, so it leaves that angle and the countdown goes on.
        host.Tilt(10f);
        host.Run(0.5);
        // The device's 10° are added to the angle set by hand: -29.5 + 10 = -19.5.
        Assert.Equal(-19.5f, MaskFollowGlass.Turn(glass), 2);
        Assert.False(glass.snap.IsTopMode);
        // Half a second has passed, but only 0.4 s of countdown is asked for, which leaves room
        // for frames cut short before the glass left the angle.
        Assert.True(glass.t < t - 0.4f);
    }

    [Fact]
    public void A_perfectly_still_reading_stands_the_glass_upright_every_frame_and_without_a_gyroscope_it_never_tilts()
    {
        using (GameHost host = MaskFollowGlass.Host())
        {
            NewMaskFollowGyro glass = MaskFollowGlass.Full(host);
            host.Tilt(60f);
            host.Run(1);
            Assert.Equal(60f, MaskFollowGlass.Turn(glass), 2);
            // Up to here the resting device's reading carried a drift, and the glass held its 60°.
            // With no drift the reading is exactly zero, and one frame is enough to stand the
            // glass upright.
            host.Runtime.Input.Gyroscope.Drift = Vector3.Zero;
            host.Run(GameHost.Frame);
            Assert.Equal(0f, MaskFollowGlass.Turn(glass), 3);
            host.Tilt(75f);
            host.Run(GameHost.Frame);
            // The glass starts again from upright, so moving the device from 60° to 75° shows 15°.
            // The next frame reads zero again and takes that away too.
            Assert.Equal(15f, MaskFollowGlass.Turn(glass), 2);
            host.Run(GameHost.Frame);
            Assert.Equal(0f, MaskFollowGlass.Turn(glass), 3);
            MaskFollowGlass.AssertAt(MaskFollowGlass.BottomCenter, glass.Transform.Position);
        }
        using (GameHost host = MaskFollowGlass.Host())
        {
            // The gyroscope is removed before the glass is started, because its presence matters
            // when the fill's end tries to switch it on.
            host.Runtime.Input.Gyroscope.IsPresent = false;
            NewMaskFollowGyro glass = MaskFollowGlass.Full(host);
            Assert.False(NewGyroManager.Instance.gyroEnabled);
            host.Tilt(120f);
            host.Run(2);
            Assert.Equal(0f, MaskFollowGlass.Turn(glass));
            MaskFollowGlass.AssertAt(MaskFollowGlass.BottomCenter, glass.Transform.Position);
            Assert.Equal(new Vector2(0f, -9.8f), host.Runtime.Physics.Gravity);
            Assert.Equal(MaskFollowGlass.FullHeight, MaskFollowGlass.Height(glass));
        }
    }

    [Fact]
    public void The_juice_picture_shows_the_chosen_juice_on_the_mask_with_the_foam_on_its_top_edge_and_DIY_keeps_the_level_glass()
    {
        using (GameHost host = MaskFollowGlass.Host())
        {
            NewMaskFollowGyro glass = MaskFollowGlass.Full(host);
            host.Tilt(30f);
            host.Run(0.5);
            Image picture = host.Runtime.FindFirst<MaskJuice>()!.GetComponent<Image>()!;
            Assert.Same(GameManager.Instance!.GetCurrentJuice()!.juiceBG, picture.Sprite);
            // DeltaAngle gives a signed difference, so the check does not depend on whether the
            // Euler angle is stored as 30 or as 30 plus a full turn.
            Assert.Equal(30f, Angles.DeltaAngle(0f, picture.Transform.EulerAngles.Z), 2);
            // The picture's fill edge, the foam and the buoyancy surface all lie on the mask's top edge.
            Vector3 top = glass.Transform.TransformPoint(Vector3.UnitY);
            RectTransform rect = picture.SceneObject.RectTransform!;
            // Works out the visible edge in the picture's own space, as the rect's bottom plus its
            // height times the fill, and then moves it to world space. A fill of 0.5 would give
            // the rect's middle line.
            Vector3 edge = picture.Transform.TransformPoint(new Vector3(0f, rect.LocalRect.Min.Y + rect.LocalRect.Size.Y * picture.FillAmount, 0f));
            Assert.True(Vector3.Distance(top, edge) < 1e-3f, $"the juice's edge {edge} is off the mask's top {top}");
            Assert.True(Vector3.Distance(top, glass.foams!.Transform.Position) < 1e-3f);
            Assert.Equal(30f, Angles.DeltaAngle(0f, glass.foams.Transform.EulerAngles.Z), 0);
            Assert.Equal(new Vector2(top.X, top.Y), host.Runtime.FindFirst<BuoyancyRegion2D>()!.SurfacePoint);
        }
        using (GameHost host = MaskFollowGlass.Host())
        {
            // The DIY scene is entered under the same mask-follow settings, so finding
            // GyroscopeMng there shows that the setting does not reach it.
            DiyPlay play = DiyPlay.AtHome(host).ToList();
            play.Tap("CreateNew_OnClick");
            Assert.Equal(Constant.GamePlayDIY_Scene, host.ActiveScene);
            Assert.NotNull(host.Runtime.FindFirst<GyroscopeMng>());
            Assert.Null(host.Runtime.FindFirst<NewMaskFollowGyro>());
        }
    }
}
