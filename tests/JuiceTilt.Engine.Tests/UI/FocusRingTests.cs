/*
 * Drives the focus ring by keys, Enter and taps over a fixed menu, over a dialog covering that
 * menu, and over a scrolling list. Input is set first and then a frame is run, since the ring
 * reacts during frames; tests then read the focused name, the frame's rectangle and the recorded
 * clicks. The first key only shows the ring, so in most key sequences the first press does not
 * move the focus. Layout positions count from the canvas centre with y upwards, while taps use
 * window pixels from the top left with y downwards.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>
/// The focus ring over a small home-like menu: Back at the top left, Play (the main button) and
/// DIY below each other, then a row of three small buttons whose centres are a few pixels apart
/// in height; a dialog with a blocker over the whole window can be opened on a canvas above.
/// </summary>
public class FocusRingTests
{
    private sealed class Menu : IDisposable
    {
        /// <summary>
        /// Builds the menu canvas, the closed dialog and then the ring, and runs one frame so that
        /// tests start from a settled state. The runtime in T already exists here, because property
        /// initializers run before the constructor's body.
        /// </summary>
        public Menu(bool tiltScreen = false)
        {
            SceneObject canvas = UiFixture.Canvas(T.Runtime);
            if (tiltScreen) canvas.AddComponent<TiltScreen>();
            // Rate's centre is 8 pixels higher than those of Music and Vibration. Reading order
            // must still take the three as one row from left to right, instead of putting Rate
            // first for being higher.
            Add(canvas.Transform, "Back", new Vector2(-430, 850), new Vector2(120, 120));
            Add(canvas.Transform, "Play", new Vector2(0, 350), new Vector2(400, 150)).SceneObject.AddComponent<MainButton>();
            Add(canvas.Transform, "DIY", new Vector2(0, 120), new Vector2(400, 150));
            Add(canvas.Transform, "Music", new Vector2(-190, -80), new Vector2(120, 120));
            Add(canvas.Transform, "Rate", new Vector2(0, -72), new Vector2(150, 150));
            Add(canvas.Transform, "Vibration", new Vector2(190, -80), new Vector2(120, 120));

            // The dialog starts inactive, so the menu has the focus until a test opens it. Its
            // sort order of 10 puts it above the menu's canvas.
            Dialog = T.Runtime.CreateUI("dialog", active: false);
            Dialog.AddComponent<Canvas>().SortOrder = 10;
            Dialog.RectTransform!.SizeDelta = new Vector2(1080, 1920);
            // The blocker's image covers the whole dialog and so lies over every menu button. It
            // comes before No and Yes, which keeps those two in front of it.
            SceneObject blocker = SceneObject.CreateUI("blocker", Dialog.Transform);
            blocker.RectTransform!.Stretch();
            blocker.AddComponent<Image>();
            Add(Dialog.Transform, "No", new Vector2(-200, -300), new Vector2(300, 150));
            Add(Dialog.Transform, "Yes", new Vector2(200, -300), new Vector2(300, 150)).SceneObject.AddComponent<MainButton>();
            Ring = FocusRing.Create(T.Runtime);
            T.Runtime.Frame(Frame);
        }

        public const float Frame = 1f / 60f;
        public TestRuntime T { get; } = new();
        public FocusRing Ring { get; }
        public SceneObject Dialog { get; }
        public List<string> Clicks { get; } = [];
        public Dictionary<string, Button> Buttons { get; } = [];
        public string Focused => Ring.Focused?.SceneObject.Name ?? "(none)";

        /// <summary>
        /// Each button is stored under its name, and its click adds that name to Clicks, so names
        /// must be unique within the menu.
        /// </summary>
        private Button Add(Transform parent, string name, Vector2 centre, Vector2 size) =>
            Buttons[name] = UiFixture.Button(parent, name, () => Clicks.Add(name), centre, size);

        /// <summary>
        /// Each key gets a frame of its own; keys set together before a single frame would not test
        /// the moves one after another.
        /// </summary>
        public void Press(params MenuKeys[] keys)
        {
            foreach (MenuKeys key in keys)
            {
                T.Runtime.Input.PressMenuKey(key);
                T.Runtime.Frame(Frame);
            }
        }

        /// <summary>
        /// Sets whether Enter is down and runs one frame. A full press takes two calls, first with
        /// true and then with false.
        /// </summary>
        public void Enter(bool held)
        {
            T.Runtime.Input.Confirm.Set(held);
            T.Runtime.Frame(Frame);
        }

        public void Dispose() => T.Dispose();
    }

    private const MenuKeys Tab = MenuKeys.Next, ShiftTab = MenuKeys.Previous;

    /// <summary>
    /// Reading order is Back, Play, DIY, Music, Rate, Vibration, and Tab wraps round at both ends.
    /// Six Tabs thus show the ring on Play and make five moves, the last from Vibration to Back.
    /// Arrow keys do not wrap: a third Up stays on Back, and a second Right stays on Vibration.
    /// Down from DIY reaches Rate, which is straight below it, rather than Music or Vibration.
    /// </summary>
    public static TheoryData<MenuKeys[], string> Moves => new()
    {
        { [Tab], "Play" },
        { [Tab, Tab], "DIY" },
        { [Tab, Tab, Tab, Tab, Tab, Tab], "Back" },
        { [Tab, ShiftTab], "Back" },
        { [Tab, ShiftTab, ShiftTab], "Vibration" },
        { [MenuKeys.Down, MenuKeys.Down, MenuKeys.Down], "Rate" },
        { [MenuKeys.Down, MenuKeys.Down, MenuKeys.Down, MenuKeys.Left], "Music" },
        { [MenuKeys.Down, MenuKeys.Down, MenuKeys.Down, MenuKeys.Right, MenuKeys.Right], "Vibration" },
        { [MenuKeys.Up, MenuKeys.Up], "Back" },
        { [MenuKeys.Up, MenuKeys.Up, MenuKeys.Up], "Back" },
        { [Tab, Tab, MenuKeys.Down, MenuKeys.Up], "DIY" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_first_key_shows_the_ring_on_the_main_button_and_the_next_move_it_in_reading_order_or_by_direction(MenuKeys[] keys, string expected)
    {
        using var menu = new Menu();
        Assert.False(menu.Ring.Shown);
        menu.Press(keys);
        Assert.True(menu.Ring.Shown);
        Assert.Equal(expected, menu.Focused);
        Assert.Empty(menu.Clicks);
    }

    [Fact]
    public void The_frame_sits_round_the_focused_button_and_goes_while_no_button_can_be_reached()
    {
        using var menu = new Menu();
        SceneObject frame = menu.Ring.Frame!.SceneObject;
        Assert.False(frame.ActiveSelf);
        // The first Tab shows the ring on Play and the second moves it to DIY, whose centre and
        // size the next checks use. The frame is larger than the button by the margin on each
        // side, hence twice the margin.
        menu.Press(Tab, Tab);
        Assert.True(frame.ActiveSelf);
        Assert.Equal(new Vector2(0, 120), frame.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(400, 150) + new Vector2(2 * FocusRing.Margin), frame.RectTransform.SizeDelta);

        // With no button to reach, the frame hides and the focus reads as none, but the place is
        // remembered: once the buttons work again the ring is back on DIY, not on the main button.
        foreach (Button b in menu.Buttons.Values) b.Interactable = false;
        menu.T.Runtime.Frame(Menu.Frame);
        Assert.False(frame.ActiveSelf);
        Assert.Equal("(none)", menu.Focused);
        foreach (Button b in menu.Buttons.Values) b.Interactable = true;
        menu.T.Runtime.Frame(Menu.Frame);
        Assert.True(frame.ActiveSelf);
        Assert.Equal("DIY", menu.Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_as_a_finger_does_and_clicks_it_when_let_go()
    {
        using var menu = new Menu();
        Button diy = menu.Buttons["DIY"];
        // While the ring is hidden, Enter only shows it. No click may come of this first press,
        // because the player could not yet see which button would be pressed.
        menu.Enter(true);
        menu.Enter(false);
        Assert.Empty(menu.Clicks);
        Assert.True(menu.Ring.Shown);

        menu.Press(Tab);
        // Pressing only shrinks the button; the click comes with the release, which also brings
        // the scale back to exactly 1.
        menu.Enter(true);
        Assert.True(diy.IsPressed);
        Assert.True(diy.Transform.LocalScale.X < 1f);
        Assert.Empty(menu.Clicks);
        menu.Enter(false);
        Assert.Equal(["DIY"], menu.Clicks);
        Assert.Equal(Vector3.One, diy.Transform.LocalScale);

        // Moving the focus while Enter is held gives up the press. The release that follows must
        // click neither DIY nor the button now focused, so Clicks keeps its single entry.
        menu.Enter(true);
        menu.Press(Tab);
        Assert.False(diy.IsPressed);
        menu.Enter(false);
        Assert.Equal(["DIY"], menu.Clicks);
    }

    [Fact]
    public void A_dialog_on_top_takes_the_ring_and_closing_it_gives_the_focus_back()
    {
        using var menu = new Menu();
        menu.Press(Tab, Tab, Tab);
        Assert.Equal("Music", menu.Focused);
        // The blocker now covers the menu, so the ring goes to the dialog's main button without a
        // key being pressed. Only No and Yes are within reach: Tab wraps between them, and Up
        // finds nothing above and stays.
        menu.Dialog.SetActive(true);
        menu.T.Runtime.Frame(Menu.Frame);
        Assert.Equal("Yes", menu.Focused);
        menu.Press(Tab);
        Assert.Equal("No", menu.Focused);
        menu.Press(Tab);
        Assert.Equal("Yes", menu.Focused);
        menu.Press(MenuKeys.Up);
        Assert.Equal("Yes", menu.Focused);

        // Closing the dialog must restore Music, the button focused before it opened, and not fall
        // back to the menu's main button, Play.
        menu.Dialog.SetActive(false);
        menu.T.Runtime.Frame(Menu.Frame);
        Assert.Equal("Music", menu.Focused);
        Assert.True(menu.Ring.Shown);
    }

    [Fact]
    public void A_dialog_hidden_by_its_group_is_passed_over()
    {
        using var menu = new Menu();
        // The dialog is active but fully transparent and lets input through, so neither its
        // blocker nor its buttons may count.
        CanvasGroup group = menu.Dialog.AddComponent<CanvasGroup>();
        (group.Alpha, group.BlocksInput) = (0f, false);
        menu.Dialog.SetActive(true);
        var seen = new HashSet<string>();
        // Eight Tabs are more than the six menu buttons, so the focus goes all the way round and
        // would come upon No or Yes if they could be reached.
        for (int i = 0; i < 8; i++)
        {
            menu.Press(Tab);
            seen.Add(menu.Focused);
        }
        Assert.Equal(["Back", "DIY", "Music", "Play", "Rate", "Vibration"], seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_tap_hides_the_ring_and_leaves_the_focus_where_it_pressed()
    {
        using var menu = new Menu();
        menu.Press(Tab);
        // Window pixels for Vibration: its centre (190, -80) becomes (540 + 190, 960 + 80), as y
        // runs downwards here.
        UiFixture.Tap(menu.T, new Vector2(540 + 190, 960 + 80));
        Assert.Equal(["Vibration"], menu.Clicks);
        Assert.False(menu.Ring.Shown);
        Assert.False(menu.Ring.Frame!.SceneObject.ActiveSelf);
        Assert.Equal("Vibration", menu.Focused);
        // The ring is hidden again after the tap, so this key only shows it, on Vibration and not
        // on the main button. The next key moves on from there and wraps to Back.
        menu.Press(Tab);
        Assert.Equal("Vibration", menu.Focused);
        menu.Press(Tab);
        Assert.Equal("Back", menu.Focused);
    }

    [Fact]
    public void On_a_tilt_screen_Left_and_Right_leave_the_focus_alone_but_a_dialog_above_takes_them()
    {
        using var menu = new Menu(tiltScreen: true);
        menu.Press(MenuKeys.Down, MenuKeys.Down, MenuKeys.Down);
        Assert.Equal("Rate", menu.Focused);
        // Rate has a neighbour on either side, so any of these keys would move the focus if the
        // tilt screen did not keep Left and Right for itself. Tab still moves it.
        menu.Press(MenuKeys.Left, MenuKeys.Right, MenuKeys.Left);
        Assert.Equal("Rate", menu.Focused);
        menu.Press(Tab);
        Assert.Equal("Vibration", menu.Focused);

        // The tilt screen sits on the menu's canvas and no longer holds back Left and Right once
        // the dialog is on top. The focus starts on Yes, so Left gives No and Right returns.
        menu.Dialog.SetActive(true);
        menu.T.Runtime.Frame(Menu.Frame);
        menu.Press(MenuKeys.Left);
        Assert.Equal("No", menu.Focused);
        menu.Press(MenuKeys.Right);
        Assert.Equal("Yes", menu.Focused);
    }

    /// <summary>A list 500 pixels wide showing two and a bit of six 200-pixel buttons, 220 apart, on a canvas with nothing else.</summary>
    private static (ScrollView List, List<string> Clicks) ScrollingList(TestRuntime t)
    {
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        SceneObject viewport = SceneObject.CreateUI("viewport", canvas.Transform);
        viewport.RectTransform!.SizeDelta = new Vector2(500, 220);
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowGraphic = false;
        SceneObject content = SceneObject.CreateUI("content", viewport.Transform);
        // The content hangs from the viewport's top left corner and is 6 * 220 = 1320 pixels wide.
        // Item i is centred 110 + 220 * i pixels from its left edge, so the 500 pixel window shows
        // items 0 and 1 whole and 50 pixels of item 2.
        RectTransform rect = content.RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(1320, 220));
        ScrollView list = viewport.AddComponent<ScrollView>();
        list.Content = rect;
        var clicks = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            // The name is declared inside the loop, so each click handler keeps its own.
            string name = "Item" + i;
            UiFixture.Button(content.Transform, name, () => clicks.Add(name), new Vector2(-550 + 220 * i, 0), new Vector2(200, 200));
        }
        return (list, clicks);
    }

    [Fact]
    public void Tab_runs_on_into_the_part_of_a_list_scrolled_out_of_view_and_scrolls_it_in()
    {
        using var t = new TestRuntime();
        (ScrollView list, List<string> clicks) = ScrollingList(t);
        FocusRing ring = FocusRing.Create(t.Runtime);
        void Key(MenuKeys key)
        {
            t.Runtime.Input.PressMenuKey(key);
            t.Runtime.Frame(Menu.Frame);
        }

        t.Runtime.Frame(Menu.Frame);
        // There is no main button on this canvas, so the ring first shows on the first button in
        // reading order.
        Key(Tab);
        Assert.Equal("Item0", ring.Focused!.SceneObject.Name);
        Key(Tab);
        Key(Tab);
        Assert.Equal("Item2", ring.Focused.SceneObject.Name);
        // Item 2 spans 200 to 400 of a window that ends at 250: the list moves it 24 pixels inside.
        Assert.Equal(-174f, list.Content!.AnchoredPosition.X, 0.01f);
        // Item 2 was centred at 300, and 300 - 174 = 126. The ring's frame is read one frame after
        // the scroll and must have moved along with the item.
        t.Runtime.Frame(Menu.Frame);
        RectTransform frame = ring.Frame!.SceneObject.RectTransform!;
        Assert.True(ring.Frame.SceneObject.ActiveSelf);
        Assert.Equal(126f, frame.AnchoredPosition.X, 0.01f);

        Key(Tab);
        Key(Tab);
        Key(Tab);
        Assert.Equal("Item5", ring.Focused.SceneObject.Name);
        // The click has to reach Item5, which lay far outside the window at the start, so
        // scrolling must have truly brought it under the press.
        t.Runtime.Input.Confirm.Set(true);
        t.Runtime.Frame(Menu.Frame);
        t.Runtime.Input.Confirm.Set(false);
        t.Runtime.Frame(Menu.Frame);
        Assert.Equal(["Item5"], clicks);
        // Tab wraps from the last item to the first and scrolls all the way back. Item 0 begins 10
        // pixels into the content, so a 24 pixel gap would need an offset of +14; the list stops
        // at its bound of 0 instead.
        Key(Tab);
        Assert.Equal("Item0", ring.Focused.SceneObject.Name);
        Assert.Equal(0f, list.Content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_list_under_a_dialog_is_out_of_reach_even_where_it_is_scrolled_out_of_view()
    {
        using var t = new TestRuntime();
        ScrollingList(t);
        SceneObject dialog = t.Runtime.CreateUI("dialog");
        dialog.AddComponent<Canvas>().SortOrder = 10;
        dialog.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        // This image covers the window, the list included. An item merely scrolled out of view may
        // be reached by Tab, but one lying under a dialog may not.
        dialog.AddComponent<Image>();
        UiFixture.Button(dialog.Transform, "OK", () => { }, new Vector2(0, -600), new Vector2(300, 150));
        FocusRing ring = FocusRing.Create(t.Runtime);
        t.Runtime.Frame(Menu.Frame);
        // OK is the only button within reach, so each Tab wraps round to it. The later presses
        // would reach a list item if any were let through.
        for (int i = 0; i < 4; i++)
        {
            t.Runtime.Input.PressMenuKey(Tab);
            t.Runtime.Frame(Menu.Frame);
            Assert.Equal("OK", ring.Focused!.SceneObject.Name);
        }
    }
}
