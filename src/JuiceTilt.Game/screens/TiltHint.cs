/// <summary>
/// Tells a new player how to tilt on this computer: on the game screen, until a first glass has
/// been drunk (remembered in the player's preferences), a rocking picture says which keys, the
/// right-button drag and, while a gamepad is plugged in, its stick tilt the glass. It shows only
/// while the glass can be drunk (in DIY play, once the cocktail is made), hides for good as soon
/// as the glass starts draining; once a glass is finished it never shows again.
/// Lives on an object of its own, so it keeps watching the glass while the hint is hidden.
/// </summary>
public sealed class TiltHint : Component
{
    public const string FirstGlassKey = "TiltHint_FirstGlassDrunk";
    private const string Ways = "Hold Left / Right or A / D,\nor drag with the right mouse button";
    private const string WaysWithPad = Ways + ",\nor push the gamepad's left stick";

    public GyroscopeMng? liquid;
    public SceneObject? hint;
    public Transform? picture;
    public Label? ways;

    private float _lastFill;
    private bool _done;
    private bool _drained;

    protected override void OnStarted()
    {
        _done = Runtime.Prefs.GetInt(FirstGlassKey) == 1 || liquid == null;
        hint?.SetActive(!_done && liquid!.CanDrink);
        if (_done) return;
        _lastFill = liquid!._juiceBG!.FillAmount;
        picture?.LocalEulerAngles = new Vector3(0f, 0f, -10f);
        picture?.TweenLocalRotate(new Vector3(0f, 0f, 10f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
    }

    protected override void OnFrame()
    {
        if (_done) return;
        ways?.Text = Runtime.Input.GamepadConnected ? WaysWithPad : Ways;
        float fill = liquid!._juiceBG!.FillAmount;
        // Draining, not a refill starting again from the empty level.
        if (fill < _lastFill && !liquid.isRestarting && !_drained) Hide();
        else if (!_drained) hint?.SetActive(liquid.CanDrink);
        _lastFill = fill;
        if (!liquid.isRestart) return;
        Runtime.Prefs.SetInt(FirstGlassKey, 1);
        Runtime.Prefs.Flush();
        _done = true;
    }

    private void Hide()
    {
        _drained = true;
        if (picture != null) Runtime.Tweens.Kill(picture);
        hint?.SetActive(false);
    }
}
