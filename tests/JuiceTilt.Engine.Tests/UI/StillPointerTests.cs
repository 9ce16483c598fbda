/*
 * Rests the pointer on one spot, changes the UI beneath it and checks which enter, exit and click
 * events follow. Two equal targets lie on top of each other, and their probes write to one shared
 * log, so the order of events across objects is checked too. Each case prepares the stage, lets
 * the hover settle, applies its change without moving the pointer, and finally taps the same spot.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>
/// The pointer keeps its last hit while it rests over UI that stays put; everything that changes
/// what lies under a resting pointer must still end in the right exit and enter, and the next tap
/// must land on what is there now.
/// </summary>
public class StillPointerTests
{
    private sealed class Probe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        /// <summary>
        /// The stage replaces this list with its own, so that both probes write to the same one.
        /// </summary>
        public List<string> Log { get; set; } = [];
        public void OnPointerEnter(PointerEvent e) => Log.Add("enter " + Name);
        public void OnPointerExit(PointerEvent e) => Log.Add("exit " + Name);
        public void OnPointerClick(PointerEvent e) => Log.Add("click " + Name);
    }

    /// <summary>A canvas with "back" and, in a group in front of it, "front", both under the resting pointer.</summary>
    public sealed class Stage
    {
        /// <summary>
        /// The point is 150 to the right of the centre. It lies inside a 400 by 200 target, whose
        /// half width is 200, but outside one shrunk to 100 wide (half 50) or turned upright (half
        /// 100).
        /// </summary>
        public static readonly Vector2 Rest = new(690, 960);

        /// <summary>
        /// The order of creation sets what is in front: the group comes after "back" and so covers
        /// it. The log already exists when the targets are made, because property initializers run
        /// before this body.
        /// </summary>
        public Stage(TestRuntime t)
        {
            Canvas = UiFixture.Canvas(t.Runtime);
            Back = Target(Canvas.Transform, "back");
            Group = SceneObject.CreateUI("group", Canvas.Transform);
            Group.RectTransform!.Stretch();
            GroupSettings = Group.AddComponent<CanvasGroup>();
            Front = Target(Group.Transform, "front");
        }

        public List<string> Log { get; } = [];
        public SceneObject Canvas { get; }
        public SceneObject Back { get; }
        public SceneObject Group { get; }
        public CanvasGroup GroupSettings { get; }
        public SceneObject Front { get; }

        private SceneObject Target(Transform parent, string name)
        {
            SceneObject o = SceneObject.CreateUI(name, parent);
            o.RectTransform!.SizeDelta = new Vector2(400, 200);
            o.AddComponent<Image>();
            o.AddComponent<Probe>().Log = Log;
            return o;
        }
    }

    /// <summary>Each change with what the probes hear after it (a destroyed object hears nothing more).</summary>
    public static TheoryData<string, Action<Stage>, Action<Stage>, string> Changes => new()
    {
        { "a button shows up", s => s.Front.SetActive(false), s => s.Front.SetActive(true), "exit back, enter front" },
        { "a panel closes", _ => { }, s => s.Group.SetActive(false), "exit front, enter back" },
        { "a button is destroyed", _ => { }, s => s.Front.Destroy(), "enter back" },
        { "a button slides in", s => Move(s.Front, 600), s => Move(s.Front, 0), "exit back, enter front" },
        { "its panel slides away", _ => { }, s => Move(s.Group, -700), "exit front, enter back" },
        { "a button shrinks off the pointer", _ => { }, s => s.Front.RectTransform!.SizeDelta = new Vector2(100, 100), "exit front, enter back" },
        { "a button turns", _ => { }, s => s.Front.Transform.LocalRotation = Angles.FromZ(90), "exit front, enter back" },
        { "a group stops blocking", _ => { }, s => s.GroupSettings.BlocksInput = false, "exit front, enter back" },
        { "a group stops blocking by being switched off", s => s.GroupSettings.BlocksInput = false, s => s.GroupSettings.Enabled = false, "exit back, enter front" },
        { "an image is switched off", _ => { }, s => s.Front.GetComponent<Image>()!.Enabled = false, "exit front, enter back" },
        { "an image stops catching the pointer", _ => { }, s => s.Front.GetComponent<Image>()!.HitTarget = false, "exit front, enter back" },
        { "a mask hides its image", _ => { }, s => s.Front.AddComponent<Mask>().ShowGraphic = false, "exit front, enter back" },
        { "a panel goes behind", _ => { }, s => s.Group.Transform.SetSiblingIndex(0), "exit front, enter back" },
        { "a panel comes to the front", s => s.Group.Transform.SetSiblingIndex(0), s => s.Group.Transform.SetAsLastSibling(), "exit back, enter front" },
        { "a panel moves to another parent", s => Move(s.Group, -700), s => s.Front.Transform.SetParent(s.Canvas.Transform, keepWorld: false), "exit back, enter front" },
        { "a canvas is drawn over it", OverCanvas(-1), s => s.Group.GetComponent<Canvas>()!.SortOrder = 1, "exit back, enter front" },
        { "a canvas is switched on over it", s => { OverCanvas(1)(s); s.Group.GetComponent<Canvas>()!.Enabled = false; }, s => s.Group.GetComponent<Canvas>()!.Enabled = true, "exit back, enter front" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_resting_pointer_moves_the_hover_and_the_next_tap(string change, Action<Stage> setUp, Action<Stage> act, string hover)
    {
        // The last word of the expected events names the target that ends up under the pointer:
        // "exit back, enter front" gives "front".
        string after = hover[(hover.LastIndexOf(' ') + 1)..];
        using var t = new TestRuntime();
        var s = new Stage(t);
        setUp(s);
        t.Runtime.Input.RawPointerPosition = Stage.Rest;
        t.Frames(3, 1f / 60f);
        // Before the change the pointer must be over the other target. Three frames at rest may
        // give only a single enter.
        Assert.Equal([after == "front" ? "enter back" : "enter front"], s.Log);

        // Clearing here leaves only what the change causes. The pointer stays put, so the events
        // can come only from the UI beneath it.
        s.Log.Clear();
        act(s);
        t.Frames(3, 1f / 60f);
        Assert.True(string.Join(", ", s.Log) == hover, $"{change}: heard {string.Join(", ", s.Log)}");

        s.Log.Clear();
        UiFixture.Tap(t, Stage.Rest);
        // The hover has already settled, so the tap must add a click on the new target and no
        // further enter or exit.
        Assert.Equal(["click " + after], s.Log);
    }

    [Fact]
    public void A_resting_pointer_stays_over_its_button_while_pictures_move_and_fade_around_it()
    {
        using var t = new TestRuntime();
        var s = new Stage(t);
        // The bubble is made last and so is drawn in front, but it takes no hits and must not
        // disturb the hover.
        SceneObject bubble = SceneObject.CreateUI("bubble", s.Canvas.Transform);
        bubble.AddComponent<Image>().HitTarget = false;
        t.Runtime.Input.RawPointerPosition = Stage.Rest;
        for (int i = 0; i < 10; i++)
        {
            Move(bubble, i * 10);
            // The alpha falls from 1 to 0.55 and stays above zero, so the group fades without
            // becoming hidden and its button keeps the pointer.
            s.GroupSettings.Alpha = 1f - i * 0.05f;
            t.Runtime.Frame(1f / 60f);
        }
        Assert.Equal(["enter front"], s.Log);
        // HitTest takes points measured from the centre, so the resting window position is
        // converted first.
        Assert.Same(s.Front, t.Runtime.Pointer.HitTest(PointerDispatcher.ToView(Stage.Rest)));
    }

    private static void Move(SceneObject o, float x) => o.RectTransform!.AnchoredPosition = new Vector2(x, 0);

    /// <summary>Turns the group into a canvas of its own with the given sort order (the first canvas has 0).</summary>
    private static Action<Stage> OverCanvas(int sortOrder) => s =>
    {
        // Leaving its parent with the world place kept holds the group where it was. As a root it
        // has no canvas to stretch over, so it is then given the window's size outright.
        s.Group.Transform.SetParent(null, keepWorld: true);
        s.Group.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        // Order -1 puts the group behind the first canvas, so that "back" gets the pointer, and 1
        // puts it in front.
        s.Group.AddComponent<Canvas>().SortOrder = sortOrder;
    };
}
