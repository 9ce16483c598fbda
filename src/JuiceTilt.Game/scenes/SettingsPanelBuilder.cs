/// <summary>
/// The desktop settings panel on its own canvas, kept across scene loads, above every screen and
/// popup of the game and below the test ads: a dim that takes the taps, the tall card with the
/// title and ✕, the two volume sliders of eleven notches, and a row for each other setting, its
/// name on the left and a pill with its value on the right that a tap changes. Everything on the
/// card keeps a clear margin inside its dashed line, so nothing seems to spill off the card.
/// </summary>
public static class SettingsPanelBuilder
{
    private const int SortOrder = 960;

    // The card's dashed line runs 414 pixels either side of its centre, from 806 above the centre
    // to 782 below it (the picture is 1000 × 1760 and the line lies 86 pixels in from its sides,
    // 74 from its top and 98 from its bottom); what is on the card stays Margin inside that.
    private const float Margin = 40f;
    private const float Right = 414f - Margin;
    private const float Top = 806f - Margin;

    private const float NotchSpacing = 66f;
    private const float FirstRowY = 262f;
    private const float RowStep = 95f;
    private const float PillWidth = 350f;
    private const float PillX = Right - PillWidth / 2f;
    private static readonly Vector2 PillSize = new(PillWidth, 100f);

    // A row's name takes the width the pill leaves on its left, less a gap.
    private const float NameRight = PillX - PillWidth / 2f - 20f;
    private static readonly Vector2 NameSize = new(NameRight + Right, 90f);
    private const float NameX = (NameRight - Right) / 2f;

    public static SettingsPanel Build(Runtime runtime)
    {
        if (runtime.FindFirst<SettingsPanel>() is SettingsPanel known) return known;
        SceneObject canvas = UiBuilder.ScreenCanvas(runtime, "SettingsCanvas", SortOrder);
        SettingsPanel panel = canvas.AddComponent<SettingsPanel>();
        SceneObject root = SceneObject.CreateUI("Settings", canvas.Transform, active: false);
        root.RectTransform!.Stretch();
        UiBuilder.FullImage("Dim", root.Transform, "ui/popup_dim").HitTarget = true;
        Image cardImage = UiBuilder.Picture("Card", root.Transform, "ui/settings_panel", new Vector2(0f, 0f));
        panel.SetCard(cardImage);
        Transform card = cardImage.Transform;
        UiBuilder.Text("Title", card, "Settings", new Vector2(0f, Top - 60f), new Vector2(520f, 120f), 88f, FontKind.Title);
        UiBuilder.Button("Close", card, "ui/btn_close", new Vector2(Right - 55f, Top - 60f)).GoingBack().OnClick.Add(panel.OnClick_CloseSettings);

        panel._musicNotches = Slider("Music", card, 530f, panel.OnClick_MusicVolume, nameof(SettingsPanel.OnClick_MusicVolume));
        panel._effectsNotches = Slider("Effects", card, 370f, panel.OnClick_EffectsVolume, nameof(SettingsPanel.OnClick_EffectsVolume));
        panel._fullScreen = ListRow("Full screen", card, 0, panel.OnClick_FullScreen);
        panel._tiltKeyRate = ListRow("Keys tilt", card, 1, panel.OnClick_TiltKeyRate);
        panel._drag = ListRow("Right-drag", card, 2, panel.OnClick_DragDegrees);
        panel._keys = [.. Enum.GetValues<KeyAction>().Select(action => KeyRow(card, action, panel))];
        float afterKeys = RowY(3 + panel._keys.Length) + RowStep / 2f;
        panel._note = UiBuilder.Text("Note", card, "", new Vector2(0f, afterKeys - 30f), new Vector2(2f * Right, 60f), 36f, FontKind.Text);
        Button reset = UiBuilder.Button("ResetKeys", card, "ui/btn_pill", new Vector2(0f, afterKeys - 110f));
        reset.SceneObject.RectTransform!.SizeDelta = PillSize;
        reset.OnClick.Add(panel.OnClick_ResetKeys);
        UiBuilder.Text("Label", reset.Transform, "Reset keys", new Vector2(0f, 4f), PillSize, 44f, FontKind.Title).Color = Color.White;
        panel._reducedMotion = Row("Reduced motion", card, afterKeys - 225f, panel.OnClick_ReducedMotion);
        panel._vibration = Row("Vibration", card, afterKeys - 225f - RowStep, panel.OnClick_Vibration);
        panel._root = root;
        canvas.KeepAcrossLoads();
        return panel;
    }

    /// <summary>A volume slider: its name above a row of eleven notches, the n-th of which sets n tenths.</summary>
    private static Image[] Slider(string name, Transform card, float y, Action<int> choose, string handler)
    {
        UiBuilder.Text(name, card, name, new Vector2(0f, y + 70f), new Vector2(2f * Right, 70f), 48f);
        var notches = new Image[DesktopSettings.VolumeNotches + 1];
        for (int n = 0; n < notches.Length; n++)
        {
            int index = n;
            float x = (n - DesktopSettings.VolumeNotches / 2f) * NotchSpacing;
            Button notch = UiBuilder.Button($"{name}Notch{n}", card, "ui/notch", new Vector2(x, y));
            notch.OnClick.Add(() => choose(index), handler);
            notches[n] = notch.GetComponent<Image>()!;
        }
        return notches;
    }

    /// <summary>The height of the <paramref name="row"/>-th row of the list that starts below the sliders.</summary>
    private static float RowY(int row) => FirstRowY - row * RowStep;

    private static Label ListRow(string name, Transform card, int row, Action tap, string? handler = null) => Row(name, card, RowY(row), tap, handler);

    /// <summary>A setting's row: its name on the left and a light pill on the right whose label shows the value.</summary>
    private static Label Row(string name, Transform card, float y, Action tap, string? handler = null)
    {
        Label title = UiBuilder.Text(name, card, name, new Vector2(NameX, y), NameSize, 46f);
        title.Align = TextAlign.Left;
        Button pill = UiBuilder.Button(name + "Value", card, "ui/btn_pill_light", new Vector2(PillX, y));
        pill.SceneObject.RectTransform!.SizeDelta = PillSize;
        pill.OnClick.Add(tap, handler);
        return UiBuilder.Text("Value", pill.Transform, "", new Vector2(0f, 4f), PillSize - new Vector2(30f, 0f), 40f);
    }

    private static Label KeyRow(Transform card, KeyAction action, SettingsPanel panel) =>
        ListRow(KeyBindings.Words(action), card, 3 + (int)action, () => panel.OnClick_Key((int)action), nameof(SettingsPanel.OnClick_Key));
}
