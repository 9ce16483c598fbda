/// <summary>
/// The play scene's camera: asks for the permission, picks the device and streams it into an
/// image; stops it when asked and when the scene goes, so a webcam is never left on.
/// </summary>
public sealed class CameraManager : MonoSingleton<CameraManager>
{
    public CameraDevice? device;

    /// <summary>True once a query found no camera on this computer.</summary>
    public bool HasNoCamera { get; private set; }

    private CameraService Cameras => Runtime.Services.Get<CameraService>();

    /// <summary>Streams the camera into <paramref name="image"/> once permitted; a running camera is left as it is.</summary>
    public void ShowCam(RawImage image, object? aspectFitter) => StartRoutine(IE_ShowCam(image, start: true));

    /// <summary>Asks for the permission and picks the camera without starting it.</summary>
    public void InitCamera() => StartRoutine(IE_ShowCam(null, start: false));

    public void StopRunning()
    {
        if (device is { IsRunning: true }) device.Stop();
    }

    protected override void OnDisabled() => StopRunning();

    private IEnumerator IE_ShowCam(RawImage? image, bool start)
    {
        CameraPermissionRequest permission = Cameras.RequestPermission();
        yield return Wait.Until(() => permission.IsDone);
        if (permission.Status != CameraPermission.Authorized)
        {
            Runtime.Log.Error("User did not grant camera permissions");
            yield break;
        }
        device = Cameras.CurrentDevice();
        HasNoCamera = device == null;
        if (!start || image == null || device == null || device.IsRunning) yield break;
        var output = new CameraFrames();
        device.Start(output);
        CameraDevice started = device;
        yield return Wait.Until(() => output.Texture != null || !started.IsRunning);
        if (output.Texture != null) image.Texture = output.Texture;
    }
}
