namespace JuiceTilt.Platform;

/// <summary>One step of the in-app review: whether it is done, its error if it failed, and the token a request hands to the launch.</summary>
public sealed class ReviewRequest
{
    internal ReviewRequest(string error)
    {
        Error = error;
    }

    /// <summary>Always true on the desktop, where every step ends at once.</summary>
    public bool IsDone => true;

    public string? Error { get; }

    /// <summary>Null on the desktop, which has no review to launch.</summary>
    public ReviewToken? Token => null;
}
