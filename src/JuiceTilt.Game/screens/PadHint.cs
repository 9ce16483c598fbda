/// <summary>
/// A hint that shows the gamepad's button while the gamepad is in use, and the keys' or mouse's
/// picture and words otherwise, changing over as soon as the player picks up the other.
/// </summary>
public sealed class PadHint : Component
{
    public SceneObject? keysPicture;
    public SceneObject? padPicture;
    public Label? label;
    public string keysText = "";
    public string padText = "";

    protected override void OnFrame()
    {
        bool pad = Runtime.Input.PadInUse;
        if (padPicture == null || padPicture.ActiveSelf == pad) return;
        padPicture.SetActive(pad);
        keysPicture?.SetActive(!pad);
        label?.Text = pad ? padText : keysText;
    }
}
