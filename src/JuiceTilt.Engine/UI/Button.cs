namespace JuiceTilt.Engine;

/// <summary>A push button: clicking it calls its handlers in the order they were added.</summary>
public sealed class Button : Selectable
{
    public ClickEvent OnClick { get; } = new();

    public override ClickEvent Clicks => OnClick;

    protected override void OnClicked() => OnClick.Invoke(Runtime.Log);
}
