namespace JuiceTilt.Platform;

/// <summary>A camera the game can stream from. Started into a <see cref="CameraFrames"/>; its frames arrive on the camera service's per-frame tick.</summary>
public abstract class CameraDevice
{
    public abstract string Name { get; }
    public bool IsRunning { get; protected set; }

    public abstract void Start(CameraFrames output);

    public abstract void Stop();

    /// <summary>Moves the newest frame into the output's texture (main thread).</summary>
    internal abstract void Tick(double seconds);
}
