using System.Globalization;

/// <summary>
/// The desktop settings panel, on a canvas of its own kept across scene loads: opened by Home's
/// gear and by F10 anywhere, closed by its ✕ (which Esc and gamepad B press, as the top back
/// control) or F10 again. Each tap changes one of the player's <see cref="DesktopSettings"/> at once (which stores them) or
/// the record's vibration flag, the one Home's switch flips; the panel shows the values again
/// every frame it is open. With the focus ring on a volume slider, Left and Right step it. The
/// card's art, a picture the size of the panel, is held on the GPU only while the panel is open:
/// an opening waits for it to go up (at most half a second; at once headless and while a session
/// is recorded, like a scene load), a closing lets it go.
/// </summary>
public sealed class SettingsPanel : Component
{
    public SceneObject? _root;
    public Image[] _musicNotches = [];
    public Image[] _effectsNotches = [];
    public Label? _fullScreen;
    public Label? _tiltKeyRate;
    public Label? _drag;
    public Label[] _keys = [];
    public Label? _note;
    public Label? _reducedMotion;
    public Label? _vibration;

    private static readonly Color NotchOn = new(1f, 0.54f, 0.24f);
    private static readonly Color NotchOff = new(0.85f, 0.82f, 0.88f);

    private Image? _card;
    private Sprite? _cardArt;
    private RoutineHandle? _opening;
    private DesktopSettings? _settings;
    private FocusRing? _ring;
    private float _shownKeyRate = float.NaN;
    private float _shownDrag = float.NaN;

    public bool IsOpen => _root is { ActiveSelf: true };

    /// <summary>Opens the panel, or closes it while it is open or opening (F10).</summary>
    public static void Toggle(Runtime runtime)
    {
        if (runtime.FindFirst<SettingsPanel>() is not SettingsPanel panel) return;
        if (panel.IsOpen || panel._opening != null) panel.Close();
        else panel.Open();
    }

    /// <summary>Takes <paramref name="card"/> as the panel's card, whose art shows only while the panel is open.</summary>
    public void SetCard(Image card)
    {
        _card = card;
        _cardArt = card.Sprite;
        card.Sprite = null;
    }

    public void Open()
    {
        if (IsOpen || _opening != null || _root == null) return;
        if (_cardArt == null || !Runtime.Scenes.WaitsFor(_cardArt))
        {
            Show();
            return;
        }
        Runtime.Assets.Warm(_cardArt);
        _opening = StartRoutine(ShowWhenUp(_cardArt));
    }

    private IEnumerator ShowWhenUp(Sprite art)
    {
        yield return Runtime.Scenes.UntilOnGpu(art);
        _opening = null;
        Show();
    }

    private void Show()
    {
        _card?.Sprite = _cardArt;
        _root!.SetActive(true);
        Runtime.Log.Trace("panel", "Settings");
        Refresh();
    }

    public void OnClick_CloseSettings() => Close();

    public void Close()
    {
        if (_opening is RoutineHandle opening) StopRoutine(opening);
        _opening = null;
        Settings?.Capture(null);
        _root?.SetActive(false);
        _card?.Sprite = null;
        if (_cardArt != null) Runtime.Assets.Drop(_cardArt);
    }

    public void OnClick_MusicVolume(int index) => Settings?.SetMusicVolume(DesktopSettings.Notch(index));

    public void OnClick_EffectsVolume(int index) => Settings?.SetEffectsVolume(DesktopSettings.Notch(index));

    public void OnClick_FullScreen() => Settings?.SetFullScreen(!Settings.FullScreen);

    public void OnClick_TiltKeyRate() => Settings?.SetTiltKeyRate(Next(DesktopSettings.TiltKeyRates, Settings.TiltKeyRate));

    public void OnClick_DragDegrees() => Settings?.SetDragDegreesPerPixel(Next(DesktopSettings.DragSteps, Settings.DragDegreesPerPixel));

    /// <summary>Waits for the key of the action at <paramref name="index"/>; a second tap stops waiting.</summary>
    public void OnClick_Key(int index)
    {
        if (Settings == null) return;
        KeyAction action = (KeyAction)index;
        Settings.Capture(Settings.Capturing == action ? null : action);
    }

    public void OnClick_ResetKeys() => Settings?.ResetKeys();

    public void OnClick_ReducedMotion() => Settings?.SetReducedMotion(!Settings.ReducedMotion);

    /// <summary>The record's vibration flag, the same one Home's switch flips; Home's icon follows.</summary>
    public void OnClick_Vibration()
    {
        if (Vibration is not DataSetting data) return;
        data.SetVibratecState(!data.Vibrate);
        Runtime.FindFirst<Home>()?.ShowSwitches();
    }

    protected override void OnFrame()
    {
        if (!IsOpen) return;
        StepSliderByRing();
        Refresh();
    }

    /// <summary>The ring moved along a slider with Left or Right (it ran before this frame's panel): the notch it reached is chosen.</summary>
    private void StepSliderByRing()
    {
        if ((Runtime.Input.MenuKeysThisFrame & (MenuKeys.Left | MenuKeys.Right)) == 0) return;
        _ring ??= Runtime.FindFirst<FocusRing>();
        if (_ring?.Focused?.SceneObject is not SceneObject focused) return;
        for (int i = 0; i < _musicNotches.Length; i++)
        {
            if (_musicNotches[i].SceneObject == focused) OnClick_MusicVolume(i);
            if (i < _effectsNotches.Length && _effectsNotches[i].SceneObject == focused) OnClick_EffectsVolume(i);
        }
    }

    private void Refresh()
    {
        if (Settings is not DesktopSettings s) return;
        ShowNotches(_musicNotches, s.MusicVolume);
        ShowNotches(_effectsNotches, s.EffectsVolume);
        _fullScreen?.Text = OnOff(s.FullScreen);
        // The two numbers are written out only when they change, so an open panel allocates nothing a frame.
        if (s.TiltKeyRate != _shownKeyRate)
        {
            _shownKeyRate = s.TiltKeyRate;
            _tiltKeyRate?.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}° a second", s.TiltKeyRate);
        }
        if (s.DragDegreesPerPixel != _shownDrag)
        {
            _shownDrag = s.DragDegreesPerPixel;
            _drag?.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}° a pixel", s.DragDegreesPerPixel);
        }
        for (int i = 0; i < _keys.Length; i++)
            _keys[i].Text = s.Capturing == (KeyAction)i ? "press a key…" : s.Keys[(KeyAction)i];
        _note?.Text = s.Capturing == null ? "" : s.Refusal ?? "";
        _reducedMotion?.Text = OnOff(s.ReducedMotion);
        _vibration?.Text = OnOff(Vibration?.Vibrate ?? false);
    }

    private static void ShowNotches(Image[] notches, float volume)
    {
        int on = DesktopSettings.NotchOf(volume);
        for (int i = 0; i < notches.Length; i++) notches[i].Color = i <= on ? NotchOn : NotchOff;
    }

    private static string OnOff(bool on) => on ? "On" : "Off";

    /// <summary>The step after <paramref name="current"/>, round to the first after the last.</summary>
    private static float Next(float[] steps, float current)
    {
        int at = Array.FindIndex(steps, step => MathF.Abs(step - current) < 1e-4f);
        return steps[(at + 1) % steps.Length];
    }

    private DesktopSettings? Settings => _settings ??= Runtime.Services.TryGet(out DesktopSettings? s) ? s : null;

    private static DataSetting? Vibration => DataManager.Instance?.GetData<DataUser>()?.DataSave.dataSetting;
}
