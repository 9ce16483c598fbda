using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Menus by keyboard and gamepad: a ring around one button of the top-most layer (see
/// <see cref="FocusTargets"/>) that Tab and Shift+Tab move in reading order and the arrows move by
/// direction, and Enter presses through the pointer's own down, up and click. The ring lives on a
/// canvas of its own above every other, kept across scene loads. Each frame, before the scenes'
/// own per-frame work: a pointer press hides the ring and moves the focus to the pressed button;
/// then, while the ring shows or a menu key went down, a focus that can no longer be reached goes
/// back to the latest earlier one that can, else to the main button, else to the first in reading
/// order, and the menu keys act. The first menu key after the ring was hidden only shows it where
/// the focus is; a button the ring goes to or Enter
/// presses in a scrolling list is scrolled into view. Left and Right do not move the focus
/// off a button of a <see cref="TiltScreen"/>, where they tilt, nor show the ring there. The ring never
/// goes to a <see cref="NoFocus"/> button (an ad's body). After the frame the ring is placed
/// over the focused button.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>The ring's canvas sort order, above the test ads and the consent dialog.</summary>
    public const int SortOrder = 2000;

    /// <summary>How far the ring stands out from the button's edges, in view pixels.</summary>
    public const float Margin = 4f;

    /// <summary>Seconds of one slow pulse of the ring's brightness.</summary>
    private const float PulseSeconds = 1.2f;

    /// <summary>How many covered-up focuses are remembered, to come back to when a dialog closes.</summary>
    private const int Remembered = 8;

    private readonly FocusTargets _targets = new();
    private readonly List<Selectable> _earlier = [];
    private FocusFrame? _frame;
    private Selectable? _pressing;
    private bool _chosenByPlayer;

    /// <summary>The button Enter would press, or null when there is none to reach.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the ring is drawn: after menu keys, until the pointer is used.</summary>
    public bool Shown { get; private set; }

    public FocusFrame? Frame => _frame;

    /// <summary>Makes the run's ring on its own top canvas, kept across scene loads; a second call returns the first ring.</summary>
    public static FocusRing Create(Runtime runtime)
    {
        if (runtime.FindFirst<FocusRing>() is FocusRing known) return known;
        SceneObject canvas = runtime.CreateUI("FocusRing", active: false);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        FocusRing ring = canvas.AddComponent<FocusRing>();
        ring._frame = SceneObject.CreateUI("Frame", canvas.Transform, active: false).AddComponent<FocusFrame>();
        // Esc and B belong with the menu keys: they press the top-most back or close button.
        canvas.AddComponent<BackControlPress>();
        canvas.KeepAcrossLoads();
        canvas.SetActive(true);
        return ring;
    }

    protected internal override void OnFrame()
    {
        InputState input = Runtime.Input;
        if (input.UiPointerPressedThisFrame) FollowPointer(input);
        MenuKeys keys = input.MenuKeysThisFrame;
        bool confirm = input.Confirm.PressedThisFrame;
        // Without the ring nothing needs the focus until a menu key asks for it, so a player on the
        // mouse alone costs the frame nothing.
        if (!Shown && keys == MenuKeys.None && !confirm) return;
        KeepReachable();
        if (OnTiltScreen(Focused)) keys &= ~(MenuKeys.Left | MenuKeys.Right);
        // On the game screen Left and Right are the tilt keys only: alone, they never show the ring.
        if (!Shown && keys == MenuKeys.None && !confirm) return;
        if (!Shown)
        {
            Shown = Focused != null;
            return;
        }
        if (keys != MenuKeys.None) Move(keys);
        if (confirm && Focused != null && _pressing == null)
        {
            if (FocusTargets.TryReach(Runtime.Pointer, Focused, out FocusTarget at)) FocusTargets.Reveal(Runtime.Pointer, at);
            _pressing = Focused;
            Runtime.Pointer.KeyDown(Focused.SceneObject);
        }
        if (input.Confirm.ReleasedThisFrame) Release(click: true);
    }

    protected internal override void OnAfterFrame()
    {
        bool show = Shown && Focused != null && FocusTargets.TryReach(Runtime.Pointer, Focused, out FocusTarget at)
            && !at.ScrolledOut && Place(at);
        if (_frame != null && _frame.SceneObject.ActiveSelf != show) _frame.SceneObject.SetActive(show);
    }

    private bool Place(in FocusTarget at)
    {
        if (_frame == null) return false;
        Vector2 min = at.Min - new Vector2(Margin), max = at.Max + new Vector2(Margin);
        if (at.Clip >= 0)
        {
            // A button half scrolled out of its list gets the ring round the part that shows.
            ClipRect window = Runtime.Pointer.Walker.Clips[at.Clip];
            (min, max) = (Vector2.Max(min, window.Min), Vector2.Min(max, window.Max));
        }
        RectTransform rect = _frame.SceneObject.RectTransform!;
        rect.AnchoredPosition = (min + max) / 2f;
        rect.SizeDelta = max - min;
        float pulse = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * (float)Time.UnscaledTime / PulseSeconds);
        _frame.Color = _frame.Color.WithAlpha(0.75f + 0.25f * pulse);
        return true;
    }

    /// <summary>A tap hides the ring and leaves the focus on the button it pressed, for the next key.</summary>
    private void FollowPointer(InputState input)
    {
        Shown = false;
        Release(click: false);
        SceneObject? taker = PointerDispatcher.Find<IPointerClickHandler>(Runtime.Pointer.HitTest(PointerDispatcher.ToView(input.PointerPosition)));
        Selectable? pressed = taker?.GetComponent<Selectable>();
        if (pressed != null && FocusTargets.TryReach(Runtime.Pointer, pressed, out _)) (Focused, _chosenByPlayer) = (pressed, true);
    }

    private void KeepReachable()
    {
        PointerDispatcher pointer = Runtime.Pointer;
        if (Focused != null && FocusTargets.TryReach(pointer, Focused, out _))
        {
            if (!_chosenByPlayer && TopMain(pointer) is Selectable main) Focused = main;
            return;
        }
        Release(click: false);
        if (Focused is { IsAlive: true } lost) Remember(lost);
        _earlier.RemoveAll(static s => !s.IsAlive);
        (Focused, _chosenByPlayer) = (null, false);
        _targets.Collect(pointer);
        if (_targets.Items.Count == 0) return;
        for (int i = _earlier.Count - 1; i >= 0; i--)
        {
            if (_targets.IndexOf(_earlier[i]) < 0) continue;
            (Focused, _chosenByPlayer) = (_earlier[i], true);
            _earlier.RemoveAt(i);
            return;
        }
        Focused = TopMain(pointer) ?? _targets.Items[0].Control;
    }

    private void Move(MenuKeys keys)
    {
        _targets.Collect(Runtime.Pointer);
        int count = _targets.Items.Count;
        int at = _targets.IndexOf(Focused);
        if (count == 0 || at < 0) return;
        int to = at;
        if ((keys & MenuKeys.Next) != 0) to = (to + 1) % count;
        if ((keys & MenuKeys.Previous) != 0) to = (to + count - 1) % count;
        to = Step(to, keys, MenuKeys.Up, Vector2.UnitY);
        to = Step(to, keys, MenuKeys.Down, -Vector2.UnitY);
        to = Step(to, keys, MenuKeys.Left, -Vector2.UnitX);
        to = Step(to, keys, MenuKeys.Right, Vector2.UnitX);
        if (to == at) return;
        Release(click: false);
        (Focused, _chosenByPlayer) = (_targets.Items[to].Control, true);
        FocusTargets.Reveal(Runtime.Pointer, _targets.Items[to]);
    }

    private int Step(int from, MenuKeys keys, MenuKeys key, Vector2 direction)
    {
        if ((keys & key) == 0) return from;
        int to = _targets.Toward(from, direction);
        return to < 0 ? from : to;
    }

    private static bool OnTiltScreen(Selectable? control)
    {
        for (Transform? t = control?.Transform; t != null; t = t.Parent)
        {
            if (t.Owner.GetComponent<TiltScreen>() != null) return true;
        }
        return false;
    }

    /// <summary>The top-most reachable main button, or null.</summary>
    private static Selectable? TopMain(PointerDispatcher pointer)
    {
        List<UiElement<Selectable>> controls = pointer.Walker.Controls;
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            Selectable s = controls[i].Part;
            if (s.GetComponent<MainButton>() != null && FocusTargets.TryReach(pointer, s, out _)) return s;
        }
        return null;
    }

    private void Remember(Selectable lost)
    {
        _earlier.Remove(lost);
        _earlier.Add(lost);
        if (_earlier.Count > Remembered) _earlier.RemoveAt(0);
    }

    /// <summary>Lets go of a button Enter holds down; it is clicked only if still focused and reachable.</summary>
    private void Release(bool click)
    {
        if (_pressing == null) return;
        Selectable pressed = _pressing;
        _pressing = null;
        if (!pressed.IsAlive) return;
        bool clicked = click && pressed == Focused && FocusTargets.TryReach(Runtime.Pointer, pressed, out _);
        Runtime.Pointer.KeyUp(pressed.SceneObject, clicked);
    }
}
