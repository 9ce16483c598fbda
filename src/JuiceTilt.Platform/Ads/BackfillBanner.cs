using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// A full-width banner strip of the second test network, hidden until it is both loaded and shown. Each time a
/// loaded banner comes into view it records an impression and is paid. The desktop opens no advertiser page,
/// so a tapped banner opens and closes at once.
/// </summary>
public sealed class BackfillBanner
{
    private readonly TestAdView _view;
    private bool _destroyed;

    internal BackfillBanner(TestAdNetwork network, string unit, AdViewPosition position)
    {
        AdUnitId = unit;
        _view = new TestAdView(network, TestAdFormats.Banner, new Vector2(Canvas.ReferenceWidth, 150f), new TestAdViewHandlers(
            () =>
            {
                ResponseInfo = BackfillTestSource.Info;
                Loaded?.Invoke();
            },
            why => LoadFailed?.Invoke(why),
            () =>
            {
                ImpressionRecorded?.Invoke();
                Paid?.Invoke(BackfillTestSource.Paid(TestAdFormats.Banner));
            },
            OnTapped));
        _view.Place(position);
    }

    public string AdUnitId { get; }

    /// <summary>Who filled the banner; null until it has loaded.</summary>
    public AdResponseInfo? ResponseInfo { get; private set; }

    /// <summary>The extra parameters of the last load.</summary>
    public IReadOnlyDictionary<string, string> Extras { get; private set; } = new Dictionary<string, string>();

    public bool IsShowing => _view.Visible;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<PaidAmount>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;

    public void Load(IReadOnlyDictionary<string, string> extras)
    {
        if (_destroyed) return;
        Extras = new Dictionary<string, string>(extras);
        _view.Load();
    }

    /// <summary>Shows the banner, at once when it is loaded, else as soon as it loads.</summary>
    public void Show()
    {
        if (!_destroyed) _view.Show();
    }

    public void Hide() => _view.Hide();

    public void Destroy()
    {
        _destroyed = true;
        _view.Destroy();
    }

    private void OnTapped()
    {
        Clicked?.Invoke();
        Opened?.Invoke();
        Closed?.Invoke();
    }
}
