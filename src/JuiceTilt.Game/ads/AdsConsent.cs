/// <summary>
/// Starts both ad SDKs once the player's consent for advertising is known: when it starts if the
/// answer is stored (or given ahead on the command line), else when the first-run consent dialog
/// is answered; once per run. Lives on the "Services" object.
/// </summary>
public sealed class AdsConsent : Component
{
    private bool _started;

    protected override void OnStarted()
    {
        if (!Runtime.Services.TryGet(out AdConsent? consent)) return;
        consent.Gather(StartAds);
    }

    private void StartAds()
    {
        if (_started || !IsAlive) return;
        _started = true;
        AdsManager.Instance?.Init();
        if (Runtime.Services.TryGet(out BackfillAds? backfill)) backfill.Initialize(() => BackfillAdsManager.Instance?.Init());
    }
}
