using System.Globalization;

/// <summary>
/// When it starts (once a run), replaces the game's notifications with thirty new ones, one a
/// day for the next thirty days at about the hour the game started, each with a random text
/// (with a clock at the very end of the calendar, those past it at its last moment, said once);
/// and reports which text opened the game, once the analytics backend is up.
/// </summary>
public sealed class NotificationManager : Component
{
    public const int Days = 30;

    public NotificationConfig? _data;

    protected override void OnStarted()
    {
        NotificationHelper.Instance!.Initialize(cancelPendingNotifications: true);
        StartRoutine(IE_ReportOpen());
        Schedule();
    }

    private void Schedule()
    {
        DateTime now = Runtime.Options.WallClock.GetLocalNow().DateTime;
        bool pastTheEnd = false;
        for (int day = 1; day <= Days; day++)
        {
            DateTime fireTime = CalendarEnd.Add(now.Date, TimeSpan.FromDays(day) + TimeSpan.FromHours(now.Hour + HourOffset(day)), out bool clamped);
            pastTheEnd |= clamped;
            SendOne(fireTime - now);
        }
        if (pastTheEnd)
        {
            Runtime.Log.Warning("The clock reads {0}: the daily notifications that would come after the end of the calendar are set to its last moment",
                now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The hour each day moves by, so the notifications do not always come at the same time: +1, −1, +2, −2, again.</summary>
    public static int HourOffset(int day) => (day % 4) switch
    {
        1 => 1,
        2 => -1,
        3 => 2,
        _ => -2,
    };

    private void SendOne(TimeSpan delay)
    {
        try
        {
            NotiContent[] texts = _data!._notiContents;
            int i = Runtime.Random.Range(0, texts.Length);
            NotificationHelper.Instance!.SendNotification(texts[i].Tittle, texts[i].Des, delay, null, null, i.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Runtime.Log.Error("A notification could not be scheduled: {0}", e.Message);
        }
    }

    private IEnumerator IE_ReportOpen()
    {
        string? opened = NotificationHelper.Instance!.AppWasOpenFromNotification();
        yield return Wait.Until(static () => AnalyticsBackendManager.Instance?.IsInitialized == true);
        if (string.IsNullOrEmpty(opened)) yield break;
        AnalyticsManager.Instance?.LogEvent("open_by_notice", "notice", opened);
    }
}
