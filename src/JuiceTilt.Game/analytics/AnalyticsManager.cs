/// <summary>
/// Everything the game reports goes through here to the analytics backend (events with their
/// parameters, user properties, ad revenue) and to the attribution tracker. When the backend is
/// ready it works out the day counters and sets the user properties. A failed report is logged
/// and never reaches the caller; the attribution reports do not catch. At debug level every event
/// is traced as "[event] NAME". Lives on the "Services" object for the whole run.
/// </summary>
public sealed class AnalyticsManager : Component
{
    private const string Level = "level";
    private const string Value = "value";
    private const string Currency = "currency";

    public static AnalyticsManager? Instance;

    static AnalyticsManager()
    {
        Runtime.RegisterStaticReset(static () => Instance = null);
    }


    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// The event is static and outlives this component, so the subscription is paired with
    /// OnDisabled. It can be raised more than once in a run, and the handler then runs again.
    /// </summary>
    protected override void OnEnabled() => AnalyticsBackendManager.OnInitDone += OnAnalyticsBackendReady;

    protected override void OnDisabled() => AnalyticsBackendManager.OnInitDone -= OnAnalyticsBackendReady;

    /// <summary>
    /// Day counting follows the player's local calendar, taken from the runtime's clock rather than
    /// DateTime.Now.
    /// </summary>
    private DateTime Now => Runtime.Options.WallClock.GetLocalNow().DateTime;

    /// <summary>The backend is ready: count the play days and set the user properties.</summary>
    public void OnAnalyticsBackendReady()
    {
        SaveStore saves = Runtime.Saves;
        DateTime now = Now;
        // Read before the next line overwrites it. When nothing is stored the fallback is now, so
        // a first run sees no change of day.
        DateTime last = saves.Load("lastTimePlay", now);
        saves.Save("lastTimePlay", now);
        DateTime first = saves.Load("firstTimePlay", now);
        int retention = 0, days = 1;
        if (last.Day != now.Day)
        {
            // With no stored count the first change of day gives 1 + 1 = 2, and the next one 3.
            days = saves.Load("days_played", 1) + 1;
            saves.Save("days_played", days);
        }
        // Counts full 24-hour spans, not dates: from 1 May 20:00 to 3 May 08:00 is 1.5 days, which
        // gives 1.
        if (first.Day != now.Day) retention = (int)Math.Floor((now - first).TotalDays);
        // One above the stored level, so a player with nothing stored is reported as level 1.
        int level = saves.Load("high_level", 0) + 1;
        SetUserproperties("level", Decimal(level));
        SetUserproperties("retent_type", Decimal(retention));
        SetUserproperties("days_played", Decimal(days));
    }

    public void LogEvent(string eventName) => Send(eventName);

    public void LogEvent(string eventName, string paramName, string paramValue) =>
        Send(eventName, AnalyticsParameter.Of(paramName, paramValue));

    /// <summary>An event with typed parameters in the given order (the ad impression reports).</summary>
    public void LogEventWithParameters(string eventName, params ReadOnlySpan<AnalyticsParameter> parameters) => Send(eventName, parameters);

    /// <summary>An ad funnel event: placement and error when there is a placement, an empty placement when neither, else none.</summary>
    public void LogAdsEvent(string eventName, string placement, string error)
    {
        // Both strings must be non-null: their lengths are read here, outside the catch in Send.
        if (placement.Length > 0) Send(eventName, AnalyticsParameter.Of("placement", placement), AnalyticsParameter.Of("error", error));
        else if (error.Length == 0) Send(eventName, AnalyticsParameter.Of("placement", ""));
        else Send(eventName);
    }

    public void SetUserproperties(string nameP, string valP)
    {
        Runtime.Log.Info("SetUserproperties:" + nameP + "-" + valP);
        try
        {
            // The lookup sits inside the try as well, so a failure to get the backend is logged
            // like a failed call and the remaining properties are still attempted.
            Runtime.Services.Get<AnalyticsBackend>().SetUserProperty(nameP, valP);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Runtime.Log.Error("Analytics: user property {0} not set ({1})", nameP, e.Message);
        }
    }

    public void LogLevelStartEvent(int level) => Send(AnalyticsEvent.LEVEL_START, AnalyticsParameter.Of(Level, Decimal(level)));

    public void LogLevelStartNoParamEvent() => Send(AnalyticsEvent.LEVEL_START);

    public void LogLevelStartEventToModel()
    {
        // Restarts the ad time that LogLevelEndEvent reports, so ad_duration covers the span since
        // this event. The plain level start reports do not reset it.
        AdsManager.Instance?.AdsDuration = 0f;
        Send(AnalyticsEvent.LEVEL_START, AnalyticsParameter.Of(Level, ""), AnalyticsParameter.Of("play_mode", ""));
    }

    /// <summary>
    /// The ad time is sent as a whole number, with halves going to the even neighbour: 2.5 gives 2
    /// and 3.5 gives 4. Without an AdsManager it is 0. The success flag travels as the text "True"
    /// or "False".
    /// </summary>
    public void LogLevelEndEvent(bool success, string failReason) => Send("level_end",
        AnalyticsParameter.Of(Level, ""), AnalyticsParameter.Of("play_mode", ""), AnalyticsParameter.Of("success", success ? "True" : "False"),
        AnalyticsParameter.Of("reason", failReason), AnalyticsParameter.Of("ad_duration", (long)Math.Round(AdsManager.Instance?.AdsDuration ?? 0f, MidpointRounding.ToEven)));

    public void LogLevelCompleteEvent(int level) => Send(AnalyticsEvent.LEVEL_COMPLETE, AnalyticsParameter.Of(Level, Decimal(level)));

    public void LogLevelCompleteNoParamEvent() => Send(AnalyticsEvent.LEVEL_COMPLETE);

    /// <summary>
    /// Both numbers are sent as text through Decimal, unlike ad_duration, which is sent as a
    /// number. Changing the type here would change what the backend receives.
    /// </summary>
    public void LogLevelFailEvent(int level, int failCount) =>
        Send(AnalyticsEvent.LEVEL_FAIL, AnalyticsParameter.Of(Level, Decimal(level)), AnalyticsParameter.Of("failcount", Decimal(failCount)));

    public void LogLevelFailNoParamEvent() => Send(AnalyticsEvent.LEVEL_FAIL);

    public void LogEarnVirtualCurrencyEvent(string virtualCurrencyName, int value, string source) => Send(AnalyticsEvent.EARN_VIRTUAL_CURRENCY,
        AnalyticsParameter.Of("virtualCurrencyName", virtualCurrencyName), AnalyticsParameter.Of("value", Decimal(value)), AnalyticsParameter.Of("source", source));

    public void LogSpendVirtualCurrencyEvent(string virtualCurrencyName, int value, string item_name) => Send(AnalyticsEvent.SPEND_VIRTUAL_CURRENCY,
        AnalyticsParameter.Of("virtualCurrencyName", virtualCurrencyName), AnalyticsParameter.Of("value", Decimal(value)), AnalyticsParameter.Of("item_name", item_name));

    /// <summary>
    /// The checkpoint becomes part of the event name, not a parameter: "3" is sent as
    /// "check_point3", so each different value makes a separate event.
    /// </summary>
    public void LogEventCheckPoint(string checkPoint) => Send("check_point" + checkPoint);

    /// <summary>Revenue of any ad, in US dollars, as "ad_revenue_sdk".</summary>
    public void LogAdRevenue(string adFormat, double value, string network) => Send("ad_revenue_sdk",
        AnalyticsParameter.Of(Value, value), AnalyticsParameter.Of(Currency, "USD"), AnalyticsParameter.Of("ad_format", adFormat),
        AnalyticsParameter.Of(Level, ""), AnalyticsParameter.Of("play_mode", ""), AnalyticsParameter.Of("ad_network", network));

    /// <summary>A paid impression of the second ad SDK: "ad_impression_admob", then the revenue report and the attribution.</summary>
    public void LogAdImpressionBackfill(string adFormat, PaidAmount adValue, AdResponseInfo responseInfo)
    {
        // One try covers all three reports, because the attribution call does not catch and this
        // method runs inside an ad SDK callback.
        try
        {
            // The amount arrives in millionths of a currency unit: 12,500 micros become 0.0125.
            // The double divisor keeps the fraction.
            double value = adValue.ValueMicros / 1_000_000d;
            // SendOrThrow instead of Send, so a failure here jumps to the catch and skips the
            // revenue report and the attribution.
            SendOrThrow("ad_impression_admob",
                AnalyticsParameter.Of("ad_platform", "Admob"), AnalyticsParameter.Of("ad_source_id", responseInfo.AdSourceId),
                AnalyticsParameter.Of("ad_source_name", responseInfo.AdSourceName), AnalyticsParameter.Of(Value, value),
                AnalyticsParameter.Of("precision", adValue.Precision), AnalyticsParameter.Of(Currency, adValue.CurrencyCode),
                AnalyticsParameter.Of("ad_format", adFormat), AnalyticsParameter.Of(Level, ""), AnalyticsParameter.Of("play_mode", ""));
            // This goes through Send, which swallows its own failure, so the attribution below
            // still runs when the revenue event is not sent.
            LogAdRevenue(adFormat, value, responseInfo.MediationAdapterClassName);
            LogAttributionRevenueBackfill(value);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Runtime.Log.Error("Analytics: ad_impression_admob not sent ({0})", e.Message);
        }
    }

    /// <summary>
    /// An exception from the tracker reaches the caller, so callers must be ready for it.
    /// </summary>
    public void LogAttributionEvent(string token) => Runtime.Services.Get<AttributionTracker>().TrackEvent(token);

    /// <summary>
    /// Passes on the network, ad unit and placement along with the revenue; the backfill
    /// counterpart below has only the amount.
    /// </summary>
    public void LogAttributionRevenueMediation(AdImpression impression) => Runtime.Services.Get<AttributionTracker>()
        .TrackAdRevenue("applovin_max_sdk", impression.Revenue, "USD", impression.NetworkName, impression.AdUnitIdentifier, impression.Placement);

    public void LogAttributionRevenueBackfill(double value) => Runtime.Services.Get<AttributionTracker>().TrackAdRevenue("admob_sdk", value, "USD");

    /// <summary>
    /// The common path for events whose failure must not disturb the game. Running out of memory is
    /// the one exception let through.
    /// </summary>
    private void Send(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        try
        {
            SendOrThrow(name, parameters);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Runtime.Log.Error("Analytics: event {0} not sent ({1})", name, e.Message);
        }
    }

    /// <summary>
    /// The uncaught core of Send, called directly when the caller must know that the event failed.
    /// </summary>
    private void SendOrThrow(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        // Traced before the backend is looked up, so the trace shows the event even when sending
        // it then fails.
        Runtime.Log.Trace("event", name);
        Runtime.Services.Get<AnalyticsBackend>().LogEvent(name, parameters);
    }

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same whatever the device's
    /// language.
    /// </summary>
    private static string Decimal(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
