using FlashCap;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The computer's webcam, through the FlashCap library: opened in its best uncompressed format up
/// to 1280 pixels wide, its frames decoded on the library's thread and moved into the texture on
/// the main thread. A failure is logged and leaves the camera stopped.
/// </summary>
public sealed class Webcam(CaptureDeviceDescriptor descriptor, Log log) : CameraDevice
{
    private readonly object _gate = new();
    private (int Width, int Height, byte[] Pixels)? _latest;
    private CaptureDevice? _device;
    private CameraFrames? _output;

    public override string Name => descriptor.Name;

    /// <summary>The first webcam of the computer, or null when it has none (or the library cannot look).</summary>
    public static Webcam? Find(Log log)
    {
        try
        {
            CaptureDeviceDescriptor? found = new CaptureDevices().EnumerateDescriptors().FirstOrDefault(d => Format(d) != null);
            return found == null ? null : new Webcam(found, log);
        }
        catch (Exception e)
        {
            log.Warning("Cannot look for a webcam: {0}", e.Message);
            return null;
        }
    }

    private static VideoCharacteristics? Format(CaptureDeviceDescriptor d) => d.Characteristics
        .Where(c => !c.IsCompression && c.PixelFormat != PixelFormats.Unknown && c.Width <= 1280)
        .OrderByDescending(c => c.Width * c.Height)
        .ThenByDescending(c => (double)c.FramesPerSecond)
        .FirstOrDefault();

    public override void Start(CameraFrames output)
    {
        _output = output;
        IsRunning = true;
        _ = Open();
    }

    private async Task Open()
    {
        try
        {
            _device = await descriptor.OpenAsync(Format(descriptor)!, scope =>
            {
                if (BitmapFrame.Decode(scope.Buffer.ExtractImage()) is { } frame)
                {
                    lock (_gate) _latest = frame;
                }
            });
            await _device.StartAsync();
            log.Info("Webcam started: {0}", Name);
        }
        catch (Exception e)
        {
            log.Error("The webcam {0} could not start: {1}", Name, e.Message);
            IsRunning = false;
        }
    }

    public override void Stop()
    {
        IsRunning = false;
        CaptureDevice? device = _device;
        _device = null;
        if (device != null) _ = Close(device);
    }

    private async Task Close(CaptureDevice device)
    {
        try
        {
            await device.StopAsync();
            await device.DisposeAsync();
        }
        catch (Exception e)
        {
            log.Warning("The webcam {0} did not stop cleanly: {1}", Name, e.Message);
        }
    }

    internal override void Tick(double seconds)
    {
        (int Width, int Height, byte[] Pixels)? frame;
        lock (_gate)
        {
            frame = _latest;
            _latest = null;
        }
        if (!IsRunning || _output == null || frame is not { } f) return;
        Texture texture = _output.Texture ??= new Texture("camera/webcam", f.Width, f.Height);
        if (texture.Width != f.Width || texture.Height != f.Height) return;
        f.Pixels.CopyTo(texture.Pixels);
        texture.Touch();
    }
}
