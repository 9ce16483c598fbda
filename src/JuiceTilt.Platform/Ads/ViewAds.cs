using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// One view format of the mediation test network: the banner strip (full width, 150 canvas pixels tall) or the
/// 300 × 250 medium rectangle (drawn at twice that in canvas pixels). Its position, width, colour and extra
/// parameters carry over when the view is created again. The desktop opens no advertiser page, so a tapped
/// view expands and collapses at once.
/// </summary>
public sealed class ViewAds
{
    private readonly TestAdNetwork _network;
    private readonly Vector2 _size;
    private readonly Dictionary<string, string> _extras = [];
    private TestAdView? _view;
    private string _unit = "";
    private Action<TestAdView> _place = static _ => { };
    private Color _background = Color.White;
    private float? _width;

    internal ViewAds(TestAdNetwork network, string format, Vector2 size)
    {
        (_network, Format, _size) = (network, format, size);
    }

    public string Format { get; }

    public bool IsShowing => _view?.Visible == true;

    public IReadOnlyDictionary<string, string> ExtraParameters => _extras;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Clicked;
    public event Action<AdImpression>? RevenuePaid;
    public event Action? Expanded;
    public event Action? Collapsed;

    /// <summary>Creates the view again and loads it; it stays hidden until <see cref="Show"/>.</summary>
    public void Create(string adUnitId, AdViewPosition position)
    {
        _view?.Destroy();
        _unit = adUnitId;
        _place = v => v.Place(position);
        _view = new TestAdView(_network, Format, _size, new TestAdViewHandlers(
            () => Loaded?.Invoke(),
            why => LoadFailed?.Invoke(why),
            () => RevenuePaid?.Invoke(new AdImpression(TestAdRevenue.NetworkName, _unit, Format, "", TestAdRevenue.Dollars(Format))),
            OnTapped));
        _view.Background = _background;
        if (_width is float width) _view.Width = width;
        _place(_view);
        _view.Load();
    }

    public void SetExtraParameter(string key, string value) => _extras[key] = value;

    public void SetBackgroundColor(Color color)
    {
        _background = color;
        if (_view != null) _view.Background = color;
    }

    public void SetWidth(float pixels)
    {
        _width = pixels;
        if (_view == null) return;
        _view.Width = pixels;
        _place(_view);
    }

    /// <summary>Shows the view, at once when it is loaded, else as soon as it loads.</summary>
    public void Show() => _view?.Show();

    public void Hide() => _view?.Hide();

    public void UpdatePosition(AdViewPosition position) => Move(v => v.Place(position));

    /// <summary>Puts the view's top-left corner at density-independent pixels from the top-left of the reference canvas.</summary>
    public void UpdatePosition(float x, float y) => Move(v => v.Place(x * MediationAds.Density, y * MediationAds.Density));

    private void Move(Action<TestAdView> place)
    {
        _place = place;
        if (_view != null) place(_view);
    }

    private void OnTapped()
    {
        Clicked?.Invoke();
        Expanded?.Invoke();
        Collapsed?.Invoke();
    }
}
