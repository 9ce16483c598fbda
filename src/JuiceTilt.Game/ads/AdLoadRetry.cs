/// <summary>
/// The one load-retry chain of a full-screen ad format of the mediation SDK. A failed load waits
/// 2, 4, 8, 16, 32 and then 64 s (doubling with each failure in a row, never more than 64) and
/// loads again; a load that fills starts the count again. While the chain waits, its retry is the
/// next load of the format: a load asked for in between joins it rather than starting another
/// load beside it, because that load's failure would start a second chain. With ads that never
/// fill, every interstitial request of play would otherwise add a chain, until the format loaded
/// every second.
/// </summary>
internal sealed class AdLoadRetry
{
    /// <summary>The wait doubles up to 2 to this power, 64 s.</summary>
    private const int LongestWaitPower = 6;
    private readonly Action<double, Action> _after;
    private readonly Action _load;

    // Made once: a format that never fills retries all session long.
    private readonly Action _retry;

    public AdLoadRetry(Action<double, Action> after, Action load)
    {
        _after = after;
        _load = load;
        _retry = Retry;
    }

    /// <summary>Failed loads in a row.</summary>
    public int Attempt { get; private set; }

    /// <summary>A failed load's retry is waiting; the format loads when it comes.</summary>
    public bool Waiting { get; private set; }

    public void Loaded() => Attempt = 0;

    public void Failed()
    {
        Attempt++;
        Waiting = true;
        _after(Math.Pow(2, Math.Min(LongestWaitPower, Attempt)), _retry);
    }

    private void Retry()
    {
        Waiting = false;
        _load();
    }
}
