using System.Globalization;

/// <summary>
/// The values the game can use for its whole-number remote settings. A setting fetched or cached
/// outside its range is brought to its nearest end, with a warning naming it: a negative capping
/// or wait means nothing, a banner reloaded every frame would spin, and waits of more than a day
/// are no different from never for a game played in short sessions.
/// </summary>
public static class RemoteSettingRange
{
    /// <summary>The longest capping, interval or wait in seconds the ad rules take: a day.</summary>
    public const long LongestWaitSeconds = 86_400;

    /// <summary>The banner is reloaded at most this often; below it the reloads would come every frame.</summary>
    public const long ShortestBannerRefreshSeconds = 10;

    /// <summary>The banner is reloaded at least this often, an hour.</summary>
    public const long LongestBannerRefreshSeconds = 3_600;

    /// <summary>The highest level the rating offers can wait for.</summary>
    public const long HighestRateLevel = 10_000;

    /// <summary>The least and most <paramref name="key"/> may be, or null when it is not a whole number the game bounds.</summary>
    public static (long Min, long Max)? Of(EnumRemoteVarible key) => key switch
    {
        EnumRemoteVarible.inter_ad_capping_time or EnumRemoteVarible.open_ad_capping_time
            or EnumRemoteVarible.time_pause_to_show_AOA or EnumRemoteVarible.inter_ad_call_interval => (0, LongestWaitSeconds),
        EnumRemoteVarible.time_refresh_banner => (ShortestBannerRefreshSeconds, LongestBannerRefreshSeconds),
        EnumRemoteVarible.level_show_rate => (0, HighestRateLevel),
        _ => null,
    };

    /// <summary><paramref name="value"/> brought within the range of <paramref name="key"/>, with a warning when it was outside.</summary>
    public static long Clamp(EnumRemoteVarible key, long value, string source, Log log)
    {
        if (Of(key) is not (long min, long max) || (value >= min && value <= max)) return value;
        long used = Math.Clamp(value, min, max);
        log.Warning("Remote setting {0} ({1}): {2} is outside the {3} to {4} the game can use; {5} is used",
            key, source, value.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture),
            max.ToString(CultureInfo.InvariantCulture), used.ToString(CultureInfo.InvariantCulture));
        return used;
    }
}
