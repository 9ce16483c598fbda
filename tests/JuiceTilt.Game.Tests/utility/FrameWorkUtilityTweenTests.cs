/// <summary>
/// Checks the helpers that change something over time: moving a transform, punching a scale,
/// filling a progress bar and blending a colour, together with the immediate colour and texture
/// setters. A test starts the effect, steps the host's clock to chosen moments and compares the
/// state there, so the run lengths matter as much as the expected values. Make and TintOf hide the
/// differences between kinds of drawable, which lets one test body serve them all.
/// </summary>
public class FrameWorkUtilityTweenTests
{
    /// <summary>
    /// Stands for a drawable that has neither a colour nor a picture the helpers can change, which
    /// drives them into their warning path.
    /// </summary>
    private sealed class Badge() : Drawable(hitTarget: false);

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_transform_moves_and_turns_onto_where_the_target_was_after_its_delay(bool local)
    {
        using var host = new GameHost(boot: false);
        SceneObject parent = host.Runtime.Create("parent");
        // The offset parent tells the two modes apart: ending at local (2, 4, 0) means world (12,
        // 4, 0), so a mix-up would miss by 10.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        Transform tf = SceneObject.Create("mover", parent.Transform).Transform;
        Transform target = host.Runtime.Create("target").Transform;
        target.Position = new Vector3(2f, 4f, 0f);
        target.Rotation = Angles.FromZ(90f);
        int completed = 0;

        if (local) FrameWorkUtility.DoLocalTransform(tf, target, 1f, 0.5f, () => completed++);
        else FrameWorkUtility.DoTransform(tf, target, 1f, 0.5f, () => completed++);
        // The goal is read when the call is made, so moving the target afterwards must not change
        // where the mover ends.
        target.Position = new Vector3(-50f, 0f, 0f);
        // The checks fall at 0.45 s, inside the 0.5 s delay; at 0.95 s, during the move; and at
        // 1.55 s, just past the end at 1.5 s.
        host.Run(0.45);
        Near(Vector3.Zero, tf.LocalPosition);
        host.Run(0.5);
        Assert.Equal(0, completed);
        host.Run(0.6);

        Near(new Vector3(2f, 4f, 0f), local ? tf.LocalPosition : tf.Position);
        // A quarter turn about z carries the x axis onto the y axis.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, local ? tf.LocalRotation : tf.Rotation));
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_punch_stops_the_objects_tweens_swings_out_and_back_and_rests_where_it_was()
    {
        using var host = new GameHost(boot: false);
        Transform tf = host.Runtime.Create("star").Transform;
        tf.TweenScale(3f, 5f);
        host.Run(0.5);
        // The rest scale is wherever the interrupted tween had got to, so the samples below are
        // divided by it rather than compared with fixed sizes.
        Vector3 rest = tf.LocalScale;
        var seen = new List<float>();

        FrameWorkUtility.DOPunchScaleEff(tf, 0.5f, Ease.Linear);
        // Thirty frames of 1/60 s span the punch's 0.5 s exactly, so the last sample has to be
        // back at rest.
        for (int i = 0; i < 30; i++)
        {
            host.Run(GameHost.Frame);
            seen.Add(tf.LocalScale.X / rest.X);
        }

        Assert.True(seen[0] > 1.25f, $"first frame at {seen[0]}");
        Assert.InRange(seen.Min(), 0.6f, 0.85f);
        // Exact equality is intended: leftover error would add up if punches were repeated on the
        // same object.
        Assert.Equal(rest, tf.LocalScale);
        Assert.False(host.Runtime.Tweens.IsTweening(tf));
        // A null transform is accepted and does nothing.
        FrameWorkUtility.DOPunchScaleEff(null, 0.5f, Ease.Linear);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    public void A_progress_bar_reaches_its_share_of_the_full_width_at_once_or_over_its_duration(float duration, bool stretched)
    {
        using var host = new GameHost(boot: false);
        SceneObject canvas = host.Runtime.CreateUI("canvas");
        canvas.RectTransform!.SizeDelta = new Vector2(1000f, 100f);
        RectTransform bar = SceneObject.CreateUI("bar", canvas.Transform).RectTransform!;
        // Anchored across the 1000 wide canvas, a size delta of -900 also gives a width of 100.
        // Both cases thus start alike, but the stretched bar needs a delta of -400 to become 600
        // wide.
        if (stretched) bar.Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero, new Vector2(-900f, 40f));
        else bar.SizeDelta = new Vector2(100f, 40f);
        Component self = canvas.AddComponent<CanvasGroup>();

        RoutineHandle handle = FrameWorkUtility.DOProgress(bar, 800f, 0.75f, self, duration);
        if (duration > 0f)
        {
            host.Run(0.5);
            // Halfway from 100 to 800 * 0.75 = 600 is 350; the margin allows for a frame or so
            // either way.
            Assert.InRange(bar.Size.X, 330f, 370f);
        }
        host.Run(duration + 0.1);

        Assert.Equal(600f, bar.Size.X, 3);
        Assert.Equal(40f, bar.Size.Y);
        Assert.False(host.Runtime.Routines.IsRunning(handle));
    }

    public static TheoryData<string> Tinted => ["image", "raw", "label", "particles"];

    /// <summary>
    /// An unlisted kind, such as "badge", falls through to Badge. TintOf has no case for that and
    /// throws.
    /// </summary>
    private static Drawable Make(SceneObject o, string kind) => kind switch
    {
        "image" => o.AddComponent<Image>(),
        "raw" => o.AddComponent<RawImage>(),
        "label" => o.AddComponent<Label>(),
        "particles" => o.AddComponent<ParticleEmitter>(),
        _ => o.AddComponent<Badge>(),
    };

    private static Color TintOf(Drawable d) => d switch
    {
        Image i => i.Color,
        RawImage r => r.Color,
        Label l => l.Color,
        ParticleEmitter p => p.StartColor,
        _ => throw new ArgumentException(d.Name),
    };

    [Theory]
    [MemberData(nameof(Tinted))]
    public void Every_kind_of_drawable_with_a_colour_takes_a_new_one_and_blends_between_two(string kind)
    {
        using var host = new GameHost(boot: false);
        Drawable d = Make(host.Runtime.CreateUI(kind), kind);
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        FrameWorkUtility.ChangeColorProp(d, red);
        Assert.Equal(red, TintOf(d));
        FrameWorkUtility.SetColor(d, blue);
        Assert.Equal(blue, TintOf(d));

        int completed = 0;
        // Red has no blue in it and blue is full, so the B channel reads directly as the share of
        // the way covered.
        FrameWorkUtility.LerpColor(d, d, red, blue, 1f, () => completed++);
        // A straight blend would stand at 0.25 here; a smoothstep curve, for one, gives 3 * 0.25²
        // - 2 * 0.25³ = 0.156.
        host.Run(0.25);
        // Eased in and out: a quarter of the time is well under a quarter of the way.
        Assert.InRange(TintOf(d).B, 0.13f, 0.19f);
        host.Run(0.25);
        Assert.InRange(TintOf(d).B, 0.47f, 0.53f);
        Assert.Equal(0, completed);
        host.Run(0.5);
        Assert.Equal(blue, TintOf(d));
        // The callback may come shortly after the final colour is set, so two more frames pass
        // before it is counted.
        host.Run(2 * GameHost.Frame);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_drawable_without_a_colour_or_a_picture_is_left_alone_with_a_warning()
    {
        using var host = new GameHost(boot: false);
        Drawable badge = Make(host.Runtime.CreateUI("badge"), "badge");
        Drawable label = Make(host.Runtime.CreateUI("label"), "label");

        FrameWorkUtility.ChangeColorProp(badge, Color.Black);
        RoutineHandle blend = FrameWorkUtility.LerpColor(badge, badge, Color.Black, Color.White, 1f, null);
        FrameWorkUtility.ChangeTextureProp(label, new Texture("dots", 2, 2));

        // With nothing to blend no routine is started, and the caller gets an invalid handle
        // instead of an exception.
        Assert.False(blend.IsValid);
        string[] warnings = host.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        Assert.Equal(["'badge' has no colour to change", "'badge' has no colour to blend", "'label' draws no picture to change"], warnings);
    }

    [Fact]
    public void A_new_picture_goes_where_each_kind_of_drawable_keeps_it()
    {
        using var host = new GameHost(boot: false);
        var texture = new Texture("dots", 2, 2);
        var image = (Image)Make(host.Runtime.CreateUI("image"), "image");
        var raw = (RawImage)Make(host.Runtime.CreateUI("raw"), "raw");
        var particles = (ParticleEmitter)Make(host.Runtime.CreateUI("particles"), "particles");

        foreach (Drawable d in new Drawable[] { image, raw, particles }) FrameWorkUtility.ChangeTextureProp(d, texture);

        // An image and a particle emitter hold the texture inside a sprite, a raw image holds it
        // directly. In each case it must be the same instance.
        Assert.Same(texture, image.Sprite!.Texture);
        Assert.Same(texture, raw.Texture);
        Assert.Same(texture, particles.Sprite!.Texture);
    }
}
