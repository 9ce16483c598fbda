/// <summary>
/// The desktop settings panel on its own canvas, kept across scene loads, above every screen and
/// popup of the game and below the test ads: a dim that takes the taps, the tall card with the
/// title and ✕, the two volume sliders of eleven notches, and a row for each other setting, its
/// name on the left and a pill with its value on the right that a tap changes.
/// </summary>
public static class SettingsPanelBuilder
{
    private const int SortOrder = 960;
    private const float NotchSpacing = 72f;
    private const float RowLabelX = -215f;
    private const float PillX = 250f;
    private static readonly Vector2 PillSize = new(380f, 104f);

    public static SettingsPanel Build(Runtime runtime)
    {
        if (runtime.FindFirst<SettingsPanel>() is SettingsPanel known) return known;
        SceneObject canvas = UiBuilder.ScreenCanvas(runtime, "SettingsCanvas", SortOrder);
        SettingsPanel panel = canvas.AddComponent<SettingsPanel>();
        SceneObject root = SceneObject.CreateUI("Settings", canvas.Transform, active: false);
        root.RectTransform!.Stretch();
        UiBuilder.FullImage("Dim", root.Transform, "ui/popup_dim").HitTarget = true;
        Transform card = UiBuilder.Picture("Card", root.Transform, "ui/settings_panel", new Vector2(0f, 0f)).Transform;
        UiBuilder.Text("Title", card, "Settings", new Vector2(0f, 745f), new Vector2(700f, 120f), 88f, FontKind.Title);
        UiBuilder.Button("Close", card, "ui/btn_close", new Vector2(400f, 745f)).GoingBack().OnClick.Add(panel.OnClick_CloseSettings);

        panel._musicNotches = Slider("Music", card, 555f, panel.OnClick_MusicVolume, nameof(SettingsPanel.OnClick_MusicVolume));
        panel._effectsNotches = Slider("Effects", card, 385f, panel.OnClick_EffectsVolume, nameof(SettingsPanel.OnClick_EffectsVolume));
        panel._fullScreen = Row("Full screen", card, 240f, panel.OnClick_FullScreen);
        panel._tiltKeyRate = Row("Keys tilt", card, 130f, panel.OnClick_TiltKeyRate);
        panel._drag = Row("Right-drag", card, 20f, panel.OnClick_DragDegrees);
        panel._keys = [.. Enum.GetValues<KeyAction>().Select(action => KeyRow(card, action, panel))];
        panel._note = UiBuilder.Text("Note", card, "", new Vector2(0f, -450f), new Vector2(860f, 60f), 36f, FontKind.Text);
        Button reset = UiBuilder.Button("ResetKeys", card, "ui/btn_pill", new Vector2(0f, -530f));
        reset.SceneObject.RectTransform!.SizeDelta = PillSize;
        reset.OnClick.Add(panel.OnClick_ResetKeys);
        UiBuilder.Text("Label", reset.Transform, "Reset keys", new Vector2(0f, 4f), PillSize, 44f, FontKind.Title).Color = Color.White;
        panel._reducedMotion = Row("Reduced motion", card, -640f, panel.OnClick_ReducedMotion);
        panel._vibration = Row("Vibration", card, -750f, panel.OnClick_Vibration);
        panel._root = root;
        canvas.KeepAcrossLoads();
        return panel;
    }

    /// <summary>A volume slider: its name above a row of eleven notches, the n-th of which sets n tenths.</summary>
    private static Image[] Slider(string name, Transform card, float y, Action<int> choose, string handler)
    {
        UiBuilder.Text(name, card, name, new Vector2(0f, y + 60f), new Vector2(800f, 70f), 48f);
        var notches = new Image[DesktopSettings.VolumeNotches + 1];
        for (int n = 0; n < notches.Length; n++)
        {
            int index = n;
            float x = (n - DesktopSettings.VolumeNotches / 2f) * NotchSpacing;
            Button notch = UiBuilder.Button($"{name}Notch{n}", card, "ui/notch", new Vector2(x, y - 20f));
            notch.OnClick.Add(() => choose(index), handler);
            notches[n] = notch.GetComponent<Image>()!;
        }
        return notches;
    }

    /// <summary>A setting's row: its name on the left and a light pill on the right whose label shows the value.</summary>
    private static Label Row(string name, Transform card, float y, Action tap, string? handler = null)
    {
        Label title = UiBuilder.Text(name, card, name, new Vector2(RowLabelX, y), new Vector2(440f, 90f), 46f);
        title.Align = TextAlign.Left;
        Button pill = UiBuilder.Button(name + "Value", card, "ui/btn_pill_light", new Vector2(PillX, y));
        pill.SceneObject.RectTransform!.SizeDelta = PillSize;
        pill.OnClick.Add(tap, handler);
        return UiBuilder.Text("Value", pill.Transform, "", new Vector2(0f, 4f), PillSize - new Vector2(30f, 0f), 40f);
    }

    private static Label KeyRow(Transform card, KeyAction action, SettingsPanel panel)
    {
        float y = -90f - (int)action * 90f;
        return Row(KeyBindings.Words(action), card, y, () => panel.OnClick_Key((int)action), nameof(SettingsPanel.OnClick_Key));
    }
}
