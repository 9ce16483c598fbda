namespace JuiceTilt.Platform;

/// <summary>Why the last fetch of remote settings failed.</summary>
public enum FetchFailure
{
    None,
    Error,
    Throttled,
}
