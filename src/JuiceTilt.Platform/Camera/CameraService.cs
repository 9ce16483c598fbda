using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The device's cameras as the game sees them: the permission request (answered on the next frame
/// with the run's choice, --camera-permission), and the current camera: the webcam, the synthetic
/// test camera, or none (--camera auto|synthetic|none). Runs the started cameras' frames once a
/// frame and stops them with the run.
/// </summary>
public sealed class CameraService : IDisposable
{
    private readonly Runtime _runtime;
    private readonly PlatformSettings _settings;
    private readonly List<CameraPermissionRequest> _pending = [];
    private CameraDevice? _device;
    private bool _looked;

    public CameraService(Runtime runtime, PlatformSettings settings)
    {
        _runtime = runtime;
        _settings = settings;
        SceneObject ticker = runtime.Create("Cameras", active: false);
        ticker.KeepAcrossLoads();
        ticker.AddComponent<CameraClock>().Service = this;
        ticker.SetActive(true);
    }

    public CameraPermissionRequest RequestPermission()
    {
        var request = new CameraPermissionRequest();
        _pending.Add(request);
        return request;
    }

    /// <summary>The camera the game streams from, or null when the computer has none (looked for once a run).</summary>
    public CameraDevice? CurrentDevice()
    {
        if (_looked) return _device;
        _looked = true;
        _device = _settings.Camera switch
        {
            "synthetic" => new SyntheticCamera(),
            "auto" => Webcam.Find(_runtime.Log),
            _ => null,
        };
        _runtime.Log.Info(_device == null ? "No camera" : "Camera: " + _device.Name);
        return _device;
    }

    internal void Tick()
    {
        CameraPermission answer = _settings.CameraPermission ? CameraPermission.Authorized : CameraPermission.Denied;
        foreach (CameraPermissionRequest request in _pending) request.Answer(answer);
        _pending.Clear();
        _device?.Tick(_runtime.Clock.UnscaledTime);
    }

    public void Dispose()
    {
        if (_device is { IsRunning: true } device) device.Stop();
    }
}
