namespace JuiceTilt.Platform;

/// <summary>What the analytics backend's dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
}
