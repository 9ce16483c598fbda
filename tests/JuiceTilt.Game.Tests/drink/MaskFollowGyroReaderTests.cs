/// <summary>The gyroscope sources and readers the mask-follow glasses and the attitude followers use.</summary>
public class MaskFollowGyroReaderTests
{
    /// <summary>
    /// Adds the component while the object is inactive and activates it afterwards, so it comes to
    /// life on an object that is already complete. The object stays in the host's scene, where a
    /// source's Instance can find it.
    /// </summary>
    private static T Placed<T>(GameHost host, string name = "Reader") where T : Component, new()
    {
        SceneObject o = host.Runtime.Create(name, active: false);
        T component = o.AddComponent<T>();
        o.SetActive(true);
        return component;
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    private static float Between(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * Angles.Rad2Deg;

    [Fact]
    public void A_source_is_the_scenes_own_or_one_made_on_an_object_of_its_own_and_switches_the_gyroscope_on_once_only_with_one()
    {
        using var host = new GameHost(boot: false);
        Gyroscope gyro = host.Runtime.Input.Gyroscope;
        // Placed before Instance is first read, so the lookup has a scene object to return.
        // NewGyroManager has none here, and its Instance makes one and then keeps returning it.
        GyroManager own = Placed<GyroManager>(host);
        Assert.Same(own, GyroManager.Instance);
        NewGyroManager made = NewGyroManager.Instance;
        Assert.Equal("spawned gyromanager", made.Name);
        Assert.Same(made, NewGyroManager.Instance);

        // With no gyroscope present, the call must change neither the device's switch nor the
        // source's own flag; the flag staying false is what lets the later call on the same source
        // still work.
        gyro.IsPresent = false;
        made.EnableGyro();
        Assert.False(gyro.Enabled);
        Assert.False(made.gyroEnabled);

        gyro.IsPresent = true;
        own.EnableGyro();
        Assert.True(gyro.Enabled);
        // The two sources ask for slightly different intervals, 1/60 and 0.0167, so the value
        // shows which of them switched the gyroscope on last.
        Assert.Equal(1f / 60f, gyro.UpdateInterval);
        made.EnableGyro();
        Assert.Equal(0.0167f, gyro.UpdateInterval);
        // Once on, a source leaves the gyroscope alone.
        gyro.Enabled = false;
        made.EnableGyro();
        Assert.False(gyro.Enabled);
    }

    /// <summary>
    /// These names are the keys of the switch in Read. GyroManager goes through the default arm, so
    /// a misspelt name would silently test that reader.
    /// </summary>
    public static TheoryData<string> Readers => ["DeviceRotation", "NewGyroManager", "GyroManager"];

    private static Quaternion Read(string reader) => reader switch
    {
        "DeviceRotation" => DeviceRotation.Get(),
        "NewGyroManager" => NewGyroManager.Instance.Get(),
        _ => GyroManager.Instance.GetRotation(),
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void A_reader_turns_by_the_devices_roll_and_a_device_without_a_gyroscope_reads_the_same_whatever_it_does(string reader)
    {
        // The block disposes of the first host before the second is made, so the two never overlap
        // and the static readers are asked again under a new host.
        using (var host = new GameHost(boot: false))
        {
            Quaternion upright = Read(reader);
            if (reader != "GyroManager") Assert.True(host.Runtime.Input.Gyroscope.Enabled, "reading did not switch the gyroscope on");
            foreach (float roll in new[] { 30f, -75f, 140f })
            {
                host.Tilt(roll);
                // Between gives an unsigned angle, hence the absolute roll: −75° must read as 75°
                // away from upright. The direction of the turn is therefore not checked here.
                Assert.Equal(MathF.Abs(roll), Between(upright, Read(reader)), 2);
            }
        }
        // GyroManager is left out of the check for a missing gyroscope.
        if (reader == "GyroManager") return;
        using (var host = new GameHost(boot: false))
        {
            host.Runtime.Input.Gyroscope.IsPresent = false;
            host.Tilt(60f);
            // The device is tilted by 60°, yet the reading must be exactly the identity, and
            // asking for it must not switch the gyroscope on.
            Assert.Equal(Quaternion.Identity, Read(reader));
            Assert.False(host.Runtime.Input.Gyroscope.Enabled);
        }
    }

    [Fact]
    public void The_attitude_follower_source_turns_with_the_roll_and_the_mask_source_reports_the_turning_rate_the_glass_follows()
    {
        using var host = new GameHost(boot: false);
        NewGyroManager source = Placed<NewGyroManager>(host);
        host.Tilt(35f);
        // A roll of 35° to the right carries the up vector to (sin 35°, cos 35°), about (0.574,
        // 0.819), so the sign of X fixes the direction as well as the size.
        Vector3 up = Vector3.Transform(Vector3.UnitY, GyroManager.Instance.GetRotation());
        Assert.Equal(MathF.Sin(35f * Angles.Deg2Rad), up.X, 4);
        Assert.Equal(MathF.Cos(35f * Angles.Deg2Rad), up.Y, 4);

        // One frame is run at 35° before tilting to 50°, so the 15° between them fall within a
        // single frame, and the expected rate is that angle in radians divided by the frame time.
        source.EnableGyro();
        host.Run(GameHost.Frame);
        host.Tilt(50f);
        host.Run(GameHost.Frame);
        // Rolling right turns the glass counter-clockwise: positive; the raw rate is the device's own, drift and all.
        Assert.Equal(15f * Angles.Deg2Rad / GameHost.Frame, source.GetZGyroRotation(), 2);
        Assert.Equal(host.Runtime.Input.Gyroscope.RotationRate.Z, source.GetRateZ());
        Assert.Equal(Tilt.ToAttitude(50f), source.rotation);
        Assert.True(NewGyroManager.HasGyroscope);
    }

    [Fact]
    public void The_calibrated_follower_waits_for_the_gyroscope_then_turns_against_its_yaw_only_at_normal_speed()
    {
        using var host = new GameHost(boot: false);
        SceneObject o = host.Runtime.Create("Follower", active: false);
        GyroscopeControl control = o.AddComponent<GyroscopeControl>();
        control.item = host.Runtime.Create("Item").Transform;
        // A negative wait is replaced by one second when the object is activated below, and an
        // error is logged.
        control.waitGyroInitializationDuration = -2f;
        o.Transform.Position = new Vector3(1f, 2f, 0f);
        o.SetActive(true);
        Assert.Equal(1f, control.waitGyroInitializationDuration);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "waitGyroInitializationDuration can't be negative, it was set to 1 second");

        // Half a second is inside the one-second wait: the gyroscope is on, but no raw rotation
        // object is assigned. At 1.1 seconds the wait is over, the item takes that role and has
        // been moved to the follower's position.
        host.Run(0.5);
        Assert.True(control.GyroEnabled);
        Assert.True(host.Runtime.Input.Gyroscope.Enabled);
        Assert.Null(control.rawGyroRotation);
        host.Run(0.6);
        Assert.Same(control.item, control.rawGyroRotation);
        Assert.Equal(new Vector3(1f, 2f, 0f), control.item.Position);
        Assert.Equal(1, host.Log.Count("Successfully recalibrated !"));

        host.Runtime.Input.Gyroscope.Attitude = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40f * Angles.Deg2Rad);
        // At half speed the follower must not turn at all, even with a yaw of 40° waiting. Back at
        // normal speed it gets two seconds to settle at −40° about z.
        host.Runtime.Clock.TimeScale = 0.5f;
        host.Run(1);
        Assert.Equal(Quaternion.Identity, o.Transform.Rotation);
        host.Runtime.Clock.TimeScale = 1f;
        host.Run(2);
        Assert.Equal(-40f, Angles.DeltaAngle(0f, o.Transform.EulerAngles.Z), 1);

        control.debug = true;
        var gui = new DebugGui();
        host.Runtime.RunDebugGui(gui);
        // Keeps the text before the colon, because the values after it change with the rotation.
        // Boxes are filtered out first, and a label without a colon would make the slice throw.
        string[] labels = gui.Items.Where(i => !i.IsBox).Select(i => i.Text[..i.Text.IndexOf(':', StringComparison.Ordinal)]).ToArray();
        Assert.Equal(["Attitude", "Rotation", "Offset Rotation", "Raw Rotation"], labels);
        Assert.All(gui.Items.Where(i => !i.IsBox), i => Assert.Equal(36f, i.FontSize));
    }

    [Fact]
    public void The_attitude_follower_grows_then_follows_the_roll_about_its_base_axis_and_shrinks_on_a_drain()
    {
        using var host = new GameHost(boot: false);
        FollowGyro follower = Placed<FollowGyro>(host, "Follower");
        // The follower takes four seconds to get ready: at 3.9 it has neither a cache nor the
        // gyroscope, and at 4.1 it stands at its full height of 50.
        host.Run(3.9);
        Assert.Null(follower.cache);
        Assert.False(host.Runtime.Input.Gyroscope.Enabled);
        host.Run(0.2);
        Assert.Equal(50f, follower.Transform.LocalScale.Y);
        Assert.True(GyroManager.Instance.gyroEnabled);

        host.Tilt(30f);
        host.Run(GameHost.Frame);
        // The turn is a base of −90° less the roll of 30°. After SetZ the same roll gives −30°, so
        // the base has become zero.
        Assert.Equal(-120f, Angles.DeltaAngle(0f, follower.Transform.EulerAngles.Z), 2);
        follower.DecreaseMask();
        // One call takes 0.2 off the height of 50. The frame after SetZ restores it to 50.
        Assert.Equal(49.8f, follower.Transform.LocalScale.Y, 4);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "======decrease");
        follower.SetZ();
        host.Run(GameHost.Frame);
        Assert.Equal(50f, follower.Transform.LocalScale.Y);
        Assert.Equal(-30f, Angles.DeltaAngle(0f, follower.Transform.EulerAngles.Z), 2);
    }

    [Fact]
    public void The_earlier_mask_grows_in_half_a_second_then_turns_with_the_device_snapping_between_its_anchors_and_never_finishes()
    {
        using var host = new GameHost(boot: false);
        SceneObject o = host.Runtime.Create("Earlier", active: false);
        NewFollowGyro mask = o.AddComponent<NewFollowGyro>();
        (mask.bottomLeft, mask.bottomCenter, mask.bottomRight) = (new Vector3(-5f, -9f, 0f), new Vector3(0f, -9f, 0f), new Vector3(5f, -9f, 0f));
        mask.foamTrans = host.Runtime.Create("Top").Transform;
        o.SetActive(true);
        // Kept for the comparison further down: unlike the mask-follow glass, this mask leaves the
        // physics gravity as it was while it snaps.
        Vector2 gravity = host.Runtime.Physics.Gravity;
        host.Run(0.6);
        Assert.Equal(1500f, o.Transform.LocalScale.Y);
        Assert.Equal(new Vector3(0f, -9f, 0f), o.Transform.LocalPosition);
        Assert.True(host.Runtime.Input.Gyroscope.Enabled);

        // A degree and a half is enough to leave the centre, as the upright position covers a
        // single whole degree. A roll of −1.5° makes an angle of 88.5°, which the log shows as 88.
        host.Tilt(1.5f);
        host.Run(0.2);
        Assert.Equal(new Vector3(5f, -9f, 0f), o.Transform.LocalPosition);
        Assert.True(host.Log.Contains("Right"));
        host.Tilt(-1.5f);
        host.Run(0.2);
        Assert.Equal(new Vector3(-5f, -9f, 0f), o.Transform.LocalPosition);
        Assert.Equal(-1.5f, Angles.DeltaAngle(0f, o.Transform.EulerAngles.Z), 2);
        Assert.True(host.Log.Contains("Left"));
        Assert.True(host.Log.Contains("Bottom Angle:88"));
        Assert.Equal(gravity, host.Runtime.Physics.Gravity);

        mask.DecreaseMask(1000f);
        Assert.Equal(500f, o.Transform.LocalScale.Y);
        // 500 − 374 leaves 126, and the height must then equal EmptyHeight. Even so, a further
        // second brings no drink trace, so reaching that height does not end a drink.
        mask.DecreaseMask(374f);
        Assert.Equal(NewMaskFollowGyro.EmptyHeight, o.Transform.LocalScale.Y);
        host.Run(1);
        Assert.Empty(host.Log.Traces("drink"));
    }
}
