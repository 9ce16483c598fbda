using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>Runs the ad stage's timers once a frame.</summary>
internal sealed class AdStageClock : Component
{
    public AdStage? Stage { get; set; }

    protected override void OnFrame() => Stage?.Tick();
}
