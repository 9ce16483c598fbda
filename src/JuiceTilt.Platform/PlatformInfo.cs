namespace JuiceTilt.Platform;

/// <summary>Facts about the machine the game runs on, as the device services report them.</summary>
public static class PlatformInfo
{
    /// <summary>True on the desktop build, where phone-only services are stood in for.</summary>
    public const bool IsDesktop = true;
}
