using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>The close button of a full-screen test ad; scripts tap it by its handler's name.</summary>
internal sealed class TestAdCloseButton : Component
{
    public Action? Closing { get; set; }

    public void OnClick_CloseAd() => Closing?.Invoke();
}
