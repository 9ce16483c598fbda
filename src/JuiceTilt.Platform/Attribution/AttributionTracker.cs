namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the second attribution SDK: tracks events by token and ad revenue,
/// recorded in the analytics log under its own source, and gives the device's advertising id.
/// </summary>
public sealed class AttributionTracker(EventLogFile events, string advertisingId)
{
    public const string Source = "attribution_tracker";

    public string AdvertisingId => advertisingId;

    public void TrackEvent(string token) => events.Append("attribution", token, [], Source);

    /// <param name="source">Which ad SDK earned it ("applovin_max_sdk", "admob_sdk").</param>
    public void TrackAdRevenue(string source, double revenue, string currency, string? network = null, string? adUnit = null, string? placement = null)
    {
        var parameters = new List<AnalyticsParameter>
        {
            AnalyticsParameter.Of("revenue_source", source),
            AnalyticsParameter.Of("revenue", revenue),
            AnalyticsParameter.Of("currency", currency),
        };
        if (network != null) parameters.Add(AnalyticsParameter.Of("network", network));
        if (adUnit != null) parameters.Add(AnalyticsParameter.Of("ad_unit", adUnit));
        if (placement != null) parameters.Add(AnalyticsParameter.Of("placement", placement));
        events.Append("ad_revenue", "ad_revenue", System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parameters), Source);
    }
}
