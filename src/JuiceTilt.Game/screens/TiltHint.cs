/// <summary>
/// Tells a new player how to tilt on this computer: on the game screen, until a first glass has
/// been drunk (remembered in the player's preferences), a rocking picture says which keys, the
/// right-button drag and, while a gamepad is plugged in, its stick tilt the glass (the keys as the
/// player has bound them; while the gamepad is in use, its stick's picture and words instead). It shows only
/// while the glass can be drunk (in DIY play, once the cocktail is made), hides for good as soon
/// as the glass starts draining; once a glass is finished it never shows again.
/// Lives on an object of its own, so it keeps watching the glass while the hint is hidden.
/// </summary>
public sealed class TiltHint : Component
{
    public const string FirstGlassKey = "TiltHint_FirstGlassDrunk";
    private const string PadWays = "Push the left stick\nleft or right";

    public GyroscopeMng? liquid;
    public SceneObject? hint;
    public Transform? picture;
    public Label? ways;
    public SceneObject? padStick;

    private (string, string, bool GamepadConnected) _waysFor;
    private string? _ways;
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
        bool pad = Runtime.Input.PadInUse;
        ways?.Text = pad ? PadWays : Ways();
        if (padStick != null && padStick.ActiveSelf != pad) padStick.SetActive(pad);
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

    /// <summary>The keys and mouse that tilt, and the stick while a gamepad is plugged in; made again only when one of them changes.</summary>
    private string Ways()
    {
        (string left, string right) = Runtime.Services.TryGet(out DesktopSettings? settings)
            ? (settings.Keys[KeyAction.TiltLeft], settings.Keys[KeyAction.TiltRight])
            : ("Left", "Right");
        var key = (left, right, Runtime.Input.GamepadConnected);
        if (_ways != null && _waysFor == key) return _ways;
        string ways = $"Hold {left} / {right} or A / D,\nor drag with the right mouse button";
        (_waysFor, _ways) = (key, key.GamepadConnected ? ways + ",\nor push the gamepad's left stick" : ways);
        return _ways;
    }

    private void Hide()
    {
        _drained = true;
        if (picture != null) Runtime.Tweens.Kill(picture);
        hint?.SetActive(false);
    }
}
