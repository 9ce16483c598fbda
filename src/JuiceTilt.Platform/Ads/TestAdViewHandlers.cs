namespace JuiceTilt.Platform;

/// <summary>What a test ad view tells its owner: it loaded, it failed to load (why), it was shown loaded (an impression), it was tapped.</summary>
internal sealed record TestAdViewHandlers(Action Loaded, Action<string> Failed, Action Shown, Action Tapped);
