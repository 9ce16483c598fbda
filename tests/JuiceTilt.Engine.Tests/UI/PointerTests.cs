/*
 * Feeds raw pointer positions and held states to the runtime and checks what is hit, clicked,
 * found by name or scrolled. Raw positions are window pixels from the top left, with (540, 960) as
 * the centre, whereas hit tests take points measured from the centre with y upwards. A change of
 * input is seen by the next frame, so each press, move and release is followed by one.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class PointerTests
{
    [Theory]
    [InlineData(false, "behind")]
    [InlineData(true, "front")]
    public void A_hidden_group_lets_the_click_through_and_a_shown_one_takes_it(bool shown, string expected)
    {
        using var t = new TestRuntime();
        var clicks = new List<string>();
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        UiFixture.Button(canvas.Transform, "behind", () => clicks.Add("behind"), Vector2.Zero, new Vector2(400, 200));
        // The screen's image covers the whole canvas and its button lies exactly over the one
        // behind. A hidden group must therefore let the pointer through both its background and
        // its button.
        SceneObject screen = SceneObject.CreateUI("screen", canvas.Transform);
        screen.RectTransform!.Stretch();
        CanvasGroup group = screen.AddComponent<CanvasGroup>();
        screen.AddComponent<Image>();
        UiFixture.Button(screen.Transform, "front", () => clicks.Add("front"), Vector2.Zero, new Vector2(400, 200));
        group.Alpha = shown ? 1f : 0f;
        group.BlocksInput = shown;

        UiFixture.Tap(t, new Vector2(540, 960));
        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_control_and_a_disabled_one_ignores_it()
    {
        using var t = new TestRuntime();
        int clicks = 0;
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        Button button = UiFixture.Button(canvas.Transform, "b", () => clicks++, new Vector2(0, 600), new Vector2(300, 150));
        InputState input = t.Runtime.Input;

        // The button's centre is 600 above the middle, which is 960 - 600 = 360 in window pixels.
        input.RawPointerPosition = new Vector2(540, 360);
        input.SetPointerHeld(true);
        t.Runtime.Frame(0.016f);
        Assert.True(button.IsPressed);
        Assert.True(button.Transform.LocalScale.X < 1f);
        // The pointer slides off while still held, to a point well below the button. The release
        // there must not click, yet the button has to return to full size.
        input.RawPointerPosition = new Vector2(540, 1500);
        t.Runtime.Frame(0.016f);
        input.SetPointerHeld(false);
        t.Runtime.Frame(0.016f);
        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // Tapping the same spot first with the button disabled and then enabled shows that it is
        // the flag, not the position, that stops the click.
        button.Interactable = false;
        UiFixture.Tap(t, new Vector2(540, 360));
        Assert.Equal(0, clicks);
        button.Interactable = true;
        UiFixture.Tap(t, new Vector2(540, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scripts_find_visible_controls_by_handler_name_and_index()
    {
        using var t = new TestRuntime();
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        // Three buttons share one name, with centres at 240, 540 and 840 in window pixels. Indexes
        // count from 0, so index 1 is the middle one and index 3 finds nothing.
        for (int i = 0; i < 3; i++) UiFixture.Button(canvas.Transform, "OnClick_Item", () => { }, new Vector2(-300 + 300 * i, 0), new Vector2(200, 200));
        SceneObject hidden = SceneObject.CreateUI("hidden", canvas.Transform);
        // Zero alpha alone hides the group here; BlocksInput is left untouched, and its button
        // must still not be found.
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        UiFixture.Button(hidden.Transform, "OnClick_Secret", () => { }, Vector2.Zero, new Vector2(100, 100));

        // No frame has run since the buttons were made, so the lookup may not depend on an earlier
        // walk of the canvas.
        Assert.Equal(new Vector2(540, 960), t.Runtime.Pointer.FindControl("OnClick_Item", 1));
        Assert.Equal(new Vector2(840, 960), t.Runtime.Pointer.FindControl("OnClick_Item", 2));
        Assert.Null(t.Runtime.Pointer.FindControl("OnClick_Item", 3));
        Assert.Null(t.Runtime.Pointer.FindControl("OnClick_Secret", 0));
    }

    [Fact]
    public void A_rotated_image_is_hit_inside_its_turned_rectangle_only()
    {
        using var t = new TestRuntime();
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        Button bar = UiFixture.Button(canvas.Transform, "bar", () => { }, Vector2.Zero, new Vector2(600, 60));
        // Turned by 90 degrees, the 600 by 60 bar reaches 300 up and down but only 30 to each
        // side. The point (0, 250) is now inside, and (250, 0) would be inside only without the
        // turn.
        bar.Transform.LocalRotation = Angles.FromZ(90);
        t.Runtime.Frame(0.016f);
        Assert.Same(bar.SceneObject, t.Runtime.Pointer.HitTest(new Vector2(0, 250)));
        Assert.Null(t.Runtime.Pointer.HitTest(new Vector2(250, 0)));
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_within_bounds()
    {
        using var t = new TestRuntime();
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        SceneObject view = SceneObject.CreateUI("view", canvas.Transform);
        view.RectTransform!.SizeDelta = new Vector2(1000, 300);
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        SceneObject content = SceneObject.CreateUI("content", view.Transform);
        // The content is 2000 wide in a view of 1000 and hangs from its left edge, so its x may
        // run from 0 down to -1000.
        content.RectTransform!.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(2000, 300));
        ScrollView scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.RectTransform;

        InputState input = t.Runtime.Input;
        input.RawPointerPosition = new Vector2(800, 960);
        input.SetPointerHeld(true);
        // The pointer moves after each frame, so ten frames see nine moves of 60, or 540 pixels.
        // The range below accepts a content that has followed somewhat less than that.
        for (int i = 0; i < 10; i++)
        {
            t.Runtime.Frame(0.016f);
            input.RawPointerPosition -= new Vector2(60, 0);
        }
        Assert.InRange(content.RectTransform.AnchoredPosition.X, -560f, -400f);
        input.SetPointerHeld(false);
        // Nearly two seconds pass after the release, so content that goes on moving by itself must
        // also stay within the bounds.
        for (int i = 0; i < 120; i++) t.Runtime.Frame(0.016f);
        Assert.InRange(content.RectTransform.AnchoredPosition.X, -1000f, 0f);

        input.RawPointerPosition = new Vector2(200, 960);
        input.SetPointerHeld(true);
        // The drag to the right covers over 2000 pixels, more than the whole scroll range, and
        // runs past the window's edge. The content must then rest at exactly 0, not merely close
        // to it.
        for (int i = 0; i < 30; i++)
        {
            t.Runtime.Frame(0.016f);
            input.RawPointerPosition += new Vector2(80, 0);
        }
        input.SetPointerHeld(false);
        t.Runtime.Frame(0.016f);
        Assert.Equal(0f, content.RectTransform.AnchoredPosition.X);
    }
}
