/// <summary>
/// The camera background of the game screen: the live picture, shown while the camera is the
/// chosen background and sized to cover the window; restarted after ads when it should show; and
/// a note in the background panel when the computer has no camera.
/// </summary>
public sealed class CameraUI : Component
{
    public static CameraUI? Ins;

    public RawImage? rawImage;
    public SceneObject? noCameraHint;

    static CameraUI()
    {
        Runtime.RegisterStaticReset(static () => Ins = null);
    }

    protected override void OnCreated() => Ins = this;

    public void UseCamera(bool isOn)
    {
        rawImage?.SceneObject.SetActive(isOn);
        if (rawImage != null && isOn) CameraManager.Instance?.ShowCam(rawImage, null);
        else CameraManager.Instance?.StopRunning();
    }

    /// <summary>Starts the camera again after an ad when its picture should show and no background picture stands in.</summary>
    public void Check()
    {
        if (!IsAlive || rawImage == null || !rawImage.SceneObject.ActiveSelf) return;
        if (UIManager.Instance?.GetScreen<GameScreen>()?.CheckBgActive() == true) return;
        CameraManager.Instance?.ShowCam(rawImage, null);
    }

    protected override void OnFrame()
    {
        bool showing = rawImage != null && rawImage.SceneObject.ActiveSelf;
        noCameraHint?.SetActive(showing && CameraManager.Instance?.HasNoCamera == true);
        if (showing && rawImage!.Texture is Texture picture) Cover(rawImage.SceneObject.RectTransform!, picture);
    }

    /// <summary>Sizes the picture to cover the whole window, keeping its shape.</summary>
    private static void Cover(RectTransform rect, Texture picture)
    {
        float scale = MathF.Max(Canvas.ReferenceWidth / picture.Width, Canvas.ReferenceHeight / picture.Height);
        rect.SizeDelta = new Vector2(picture.Width * scale, picture.Height * scale);
    }
}
