namespace JuiceTilt.Engine;

/// <summary>
/// An on/off switch: clicking flips it; <see cref="ValueChanged"/> fires whenever the state
/// changes. The on and off pictures, when given, are shown to match the state.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    public ClickEvent OnClick { get; } = new();

    public override ClickEvent Clicks => OnClick;

    public SceneObject? OnGraphic { get; set; }
    public SceneObject? OffGraphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        OnGraphic?.SetActive(value);
        OffGraphic?.SetActive(!value);
    }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        OnClick.Invoke(Runtime.Log);
    }
}
