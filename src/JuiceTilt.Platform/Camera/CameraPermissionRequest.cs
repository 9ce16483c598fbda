namespace JuiceTilt.Platform;

/// <summary>A camera permission request; answered on the camera service's next frame.</summary>
public sealed class CameraPermissionRequest
{
    public bool IsDone { get; private set; }
    public CameraPermission Status { get; private set; } = CameraPermission.NotDetermined;

    internal void Answer(CameraPermission status)
    {
        Status = status;
        IsDone = true;
    }
}
