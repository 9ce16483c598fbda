using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>The two answers of the ad consent dialog; scripts tap them by their handlers' names.</summary>
internal sealed class ConsentButtons : Component
{
    /// <summary>Hears true for personalised ads, false for ads that are not.</summary>
    public Action<bool>? Answered { get; set; }

    public void OnClick_ConsentAccept() => Answered?.Invoke(true);

    public void OnClick_ConsentDecline() => Answered?.Invoke(false);
}
