namespace JuiceTilt.Platform;

/// <summary>
/// A loaded full-screen ad of the second test network. It can be shown once; closing a rewarded ad grants
/// one coin first, but only once its run time has ended.
/// </summary>
public sealed class BackfillFullScreenAd
{
    private readonly TestAdNetwork _network;
    private bool _used;

    internal BackfillFullScreenAd(TestAdNetwork network, string format, string unit)
    {
        (_network, Format, AdUnitId) = (network, format, unit);
    }

    public string Format { get; }
    public string AdUnitId { get; }
    public AdResponseInfo ResponseInfo => BackfillTestSource.Info;

    public event Action<PaidAmount>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<string>? FailedToOpen;

    /// <summary>False once the ad was shown or destroyed.</summary>
    public bool CanShow() => !_used;

    public void Show(Action<double, string>? onReward = null)
    {
        if (_used)
        {
            FailedToOpen?.Invoke("the ad was already shown or destroyed");
            return;
        }
        _used = true;
        bool rewarded = Format == TestAdFormats.Rewarded;
        _network.ShowFullScreen(TestAdFormats.Title(Format), rewarded, () => Clicked?.Invoke(), ended =>
        {
            if (rewarded && ended) onReward?.Invoke(1, "coins");
            Closed?.Invoke();
        });
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(BackfillTestSource.Paid(Format));
    }

    public void Destroy() => _used = true;
}
