using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>Gives the camera service its per-frame tick.</summary>
internal sealed class CameraClock : Component
{
    public CameraService? Service { get; set; }

    protected override void OnFrame() => Service?.Tick();
}
