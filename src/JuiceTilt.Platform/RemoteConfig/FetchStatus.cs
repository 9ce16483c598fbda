namespace JuiceTilt.Platform;

/// <summary>How the last fetch of remote settings ended.</summary>
public enum FetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
