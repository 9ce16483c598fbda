/// <summary>
/// Tests three small components: an object spun by dragging, a ring layout and a frame time
/// display. The drag tests use Disc to build a target in the middle of the screen and Drag to feed
/// pointer input frame by frame, then watch the velocity and angle. Their numbers rest on a frame
/// of 1/60 s, in which a damping of 60 takes one degree off the spin. The display tests drive
/// frames by hand or through the host and read the text drawn.
/// </summary>
public class UtilityComponentTests
{
    /// <summary>A disc on a screen canvas that spins about its own z axis when dragged.</summary>
    private static RotateByDrag Disc(GameHost host)
    {
        SceneObject canvas = host.Runtime.CreateUI("canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // The disc is created inactive so that its axis and damping are set before the component
        // starts to run.
        SceneObject disc = SceneObject.CreateUI("disc", canvas.Transform, active: false);
        disc.RectTransform!.SizeDelta = new Vector2(600f, 600f);
        disc.AddComponent<Image>();
        RotateByDrag spin = disc.AddComponent<RotateByDrag>();
        spin.axis = Axis.Z;
        spin.rotationDamping = 60f;
        disc.SetActive(true);
        return spin;
    }

    /// <summary>Presses at the centre, moves <paramref name="step"/> pixels sideways a frame for <paramref name="moves"/> frames, releases.</summary>
    private static void Drag(GameHost host, float step, int moves)
    {
        InputState input = host.Runtime.Input;
        var at = new Vector2(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);
        input.RawPointerPosition = at;
        input.SetPointerHeld(true);
        // The press gets a frame of its own before the pointer moves, so the first move is
        // measured from the centre.
        host.Run(GameHost.Frame);
        for (int i = 0; i < moves; i++)
        {
            at.X += step;
            input.RawPointerPosition = at;
            host.Run(GameHost.Frame);
        }
        // No frame runs after the release, so callers see the state of the last drag frame and the
        // slowing down starts with their next run.
        input.SetPointerHeld(false);
    }

    [Fact]
    public void A_drag_spins_the_object_with_the_pointer_and_the_spin_runs_on_and_stops()
    {
        using var host = new GameHost(boot: false);
        RotateByDrag spin = Disc(host);
        spin.rotationSpeed = 0.5f;

        Drag(host, 20f, 4);
        // Each frame moves 20 pixels at 0.5 degrees per pixel, which makes 10 degrees, and four
        // frames make 40.
        Assert.Equal(40f, spin.Transform.EulerAngles.Z, 2);
        Assert.Equal(10f, spin.RotationVelocity, 3);
        // Half a second is 30 frames, far more than the ten the spin needs to run down.
        host.Run(0.5);

        // After the release the spin loses one degree a frame: 9 + 8 + ... + 1 more degrees.
        Assert.Equal(85f, spin.Transform.EulerAngles.Z, 1);
        Assert.Equal(0f, spin.RotationVelocity);
    }

    [Fact]
    public void A_backward_spin_may_cross_to_forward_once_and_then_stops_at_rest()
    {
        using var host = new GameHost(boot: false);
        RotateByDrag spin = Disc(host);
        spin.rotationSpeed = 1f / 6f;
        // One move of -15 pixels at 1/6 degree each starts the spin at -2.5 degrees a frame.
        Drag(host, -15f, 1);
        var velocities = new List<float>();

        for (int i = 0; i < 6; i++)
        {
            host.Run(GameHost.Frame);
            velocities.Add(spin.RotationVelocity);
        }

        // Adding 1 a frame takes -0.5 past zero to 0.5; from there the spin settles at 0 and does
        // not swing back.
        float[] expected = [-1.5f, -0.5f, 0.5f, 0f, 0f, 0f];
        Assert.All(expected.Zip(velocities), pair => Assert.Equal(pair.First, pair.Second, 3));
        // The list above is compared to three decimals, this one exactly, so a tiny leftover spin
        // would fail.
        Assert.Equal(0f, velocities[^1]);
    }

    [Theory]
    [InlineData(Axis.X, 1f, 0f, 0f)]
    [InlineData(Axis.Y, 0f, 1f, 0f)]
    [InlineData(Axis.Z, 0f, 0f, 1f)]
    public void The_spin_turns_about_the_chosen_axis(Axis axis, float x, float y, float z)
    {
        using var host = new GameHost(boot: false);
        RotateByDrag spin = Disc(host);
        spin.axis = axis;
        spin.rotationDamping = 1000f;

        Drag(host, 30f, 1);

        Quaternion q = spin.Transform.LocalRotation;
        // The vector part of a quaternion lies along its axis, so normalising it removes the
        // angle, whose size does not matter here.
        var turnedAbout = Vector3.Normalize(new Vector3(q.X, q.Y, q.Z));
        // A drag to the right turns positively about z but negatively about x and y.
        Assert.True(Vector3.Distance(new Vector3(x, y, z) * (axis == Axis.Z ? 1f : -1f), turnedAbout) < 1e-3f, $"turned about {turnedAbout}");
    }

    [Fact]
    public void Objects_are_laid_out_evenly_on_a_level_circle_round_the_world_origin_keeping_their_height()
    {
        using var host = new GameHost(boot: false);
        SpawnInCircle circle = host.Runtime.Create("ring").AddComponent<SpawnInCircle>();
        // The ring is moved away from the origin to show that its own position has no effect on
        // the layout.
        circle.Transform.Position = new Vector3(10f, 0f, 0f);
        circle.radius = 2f;
        for (int i = 0; i < 4; i++)
        {
            Transform tf = host.Runtime.Create("seat" + i).Transform;
            tf.Position = new Vector3(7f, i, 7f);
            circle.tfList.Add(tf);
        }

        circle.PlaceOnCircle();

        // Four seats are 90 degrees apart, at x = 2 cos and z = 2 sin of their angle, so seat 1
        // lands at (0, 1, 2) with its height of 1 kept.
        Vector3[] expected = [new(2f, 0f, 0f), new(0f, 1f, 2f), new(-2f, 2f, 0f), new(0f, 3f, -2f)];
        Assert.All(expected.Zip(circle.tfList), pair => Assert.True(Vector3.Distance(pair.First, pair.Second.Position) < 1e-5f));
        // An empty list is accepted, even on a component that belongs to no object.
        new SpawnInCircle().PlaceOnCircle();
    }

    [Fact]
    public void The_frame_time_read_out_toggles_is_kept_across_scenes_and_draws_at_the_top_left()
    {
        using var host = new GameHost(boot: false);
        host.Runtime.Scenes.Register("Other", _ => { });
        var gui = new DebugGui { ScreenSize = (540, 960) };

        FPSDisplay.Toggle(host.Runtime);
        host.Runtime.Scenes.LoadNow("Other");
        // The shown time closes in on the real one by a tenth a frame, so 180 frames bring it to a
        // steady 16.7 ms.
        host.Run(3);
        host.Runtime.RunDebugGui(gui);

        DebugGuiItem label = Assert.Single(gui.Items);
        // At the middle of the top edge, clear of the Back button in the top left corner.
        Assert.Equal(new DebugGuiItem(new Vector2(270f, 0f), Vector2.Zero, "16.7 ms (60 fps)", 38f, new Color(1f, 1f, 0f), IsBox: false, Centred: true), label);

        FPSDisplay.Toggle(host.Runtime);
        gui.Clear();
        host.Runtime.RunDebugGui(gui);
        Assert.Empty(gui.Items);
        FPSDisplay.Toggle(host.Runtime);
        // After switching off and on again there must be one enabled display among the kept
        // objects, not a second copy.
        Assert.Single(host.Runtime.Scenes.Kept.Roots, o => o.GetComponent<FPSDisplay>() is { IsActiveAndEnabled: true });
    }

    [Fact]
    public void The_frame_time_is_smoothed_a_tenth_of_the_way_each_frame()
    {
        using var host = new GameHost(boot: false);
        FPSDisplay fps = host.Runtime.Create("fps").AddComponent<FPSDisplay>();

        host.Runtime.Frame(0.1f);
        // From 0 the first step adds (0.1 - 0) * 0.1 = 0.01, and the second adds (0.1 - 0.01) *
        // 0.1 = 0.009.
        Assert.Equal(0.01f, fps.deltaTime, 6);
        host.Runtime.Frame(0.1f);
        Assert.Equal(0.019f, fps.deltaTime, 6);
        // The rate comes from the smoothed time: 1 / 0.019 = 52.6, shown as 53, although the real
        // frames run at 10 a second.
        Assert.Equal("19.0 ms (53 fps)", fps.Text);
    }
}
