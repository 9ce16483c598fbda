namespace JuiceTilt.Platform;

/// <summary>What a requested in-app review hands to its launch.</summary>
public sealed class ReviewToken
{
}
