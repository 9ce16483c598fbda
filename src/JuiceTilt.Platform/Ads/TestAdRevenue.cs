namespace JuiceTilt.Platform;

/// <summary>The simulated earnings of one test ad impression, by ad format, in US dollars.</summary>
internal static class TestAdRevenue
{
    public const string NetworkName = "JuiceTilt Test Network";

    public static double Dollars(string format) => format switch
    {
        TestAdFormats.Interstitial => 0.012,
        TestAdFormats.Rewarded => 0.02,
        TestAdFormats.AppOpen => 0.008,
        TestAdFormats.Banner => 0.0004,
        _ => 0.001,
    };

    /// <summary>The same in millionths of a dollar.</summary>
    public static long Micros(string format) => (long)Math.Round(Dollars(format) * 1_000_000);
}
