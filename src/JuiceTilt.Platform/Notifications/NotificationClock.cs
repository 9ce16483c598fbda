using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>Gives the local notifications their per-frame tick.</summary>
internal sealed class NotificationClock : Component
{
    public LocalNotifications? Service { get; set; }

    protected override void OnFrame() => Service?.Tick();
}
