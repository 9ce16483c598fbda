namespace JuiceTilt.Platform;

/// <summary>The ad formats the test networks serve, by the names their ads report.</summary>
public static class TestAdFormats
{
    public const string Interstitial = "INTER";
    public const string Rewarded = "REWARDED";
    public const string AppOpen = "APPOPEN";
    public const string Banner = "BANNER";
    public const string Mrec = "MREC";

    /// <summary>How an overlay names the format.</summary>
    internal static string Title(string format) => format switch
    {
        Interstitial => "Interstitial",
        Rewarded => "Rewarded video",
        AppOpen => "App open ad",
        Banner => "Banner",
        _ => "Medium rectangle 300 × 250",
    };
}
