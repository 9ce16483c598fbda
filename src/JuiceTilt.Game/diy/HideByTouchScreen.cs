/// <summary>
/// A hint that goes away once the player touches the screen, but not in the first
/// <see cref="_timeCheckAfterEnable"/> seconds after it appears, so the tap that brought it up
/// does not hide it at once.
/// </summary>
public sealed class HideByTouchScreen : Component
{
    public float _timeCheckAfterEnable = 1.5f;
    public float _timeActive;

    protected override void OnEnabled() => _timeActive = (float)Time.Time;

    protected override void OnFrame()
    {
        if (Runtime.Input.PointerHeld && Time.Time > _timeActive + _timeCheckAfterEnable) SceneObject.SetActive(false);
    }
}
