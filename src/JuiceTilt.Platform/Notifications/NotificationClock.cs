using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>Gives the local notifications their per-frame tick, and writes their schedule after each frame that changed it and at quitting.</summary>
internal sealed class NotificationClock : Component
{
    public LocalNotifications? Service { get; set; }

    protected override void OnFrame() => Service?.Tick();

    protected override void OnAfterFrame() => Service?.WriteIfChanged();

    protected override void OnQuitting() => Service?.WriteIfChanged();
}
