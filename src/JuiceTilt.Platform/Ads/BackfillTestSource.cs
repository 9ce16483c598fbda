namespace JuiceTilt.Platform;

/// <summary>Who fills the second ad SDK's test ads, as their response information reports it.</summary>
internal static class BackfillTestSource
{
    public static readonly AdResponseInfo Info = new("juicetilt-test-source", TestAdRevenue.NetworkName, "JuiceTilt.Platform.BackfillTestAdapter");

    /// <summary>What one impression of <paramref name="format"/> earned.</summary>
    public static PaidAmount Paid(string format) => new(TestAdRevenue.Micros(format), "USD", "ESTIMATED");
}
