namespace JuiceTilt.Platform;

/// <summary>What the remote-settings service knows of its last fetch.</summary>
public readonly record struct FetchInfo(FetchStatus Status, FetchFailure Failure, DateTime ThrottledUntil, DateTime FetchTime);
