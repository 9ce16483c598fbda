using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// A banner strip or medium rectangle on the ad stage: a coloured card marked "TEST AD" with the network and
/// the format, hidden until it is both loaded and asked to show. Only the card catches the pointer; tapping it
/// is a click on the ad. Placed by a screen position or by pixels from the top-left corner of the reference canvas.
/// </summary>
internal sealed class TestAdView
{
    private readonly TestAdNetwork _network;
    private readonly TestAdViewHandlers _handlers;
    private readonly string _format;
    private readonly SceneObject _root;
    private readonly Image _card;
    private readonly List<Label> _texts = [];
    private int _loads;
    private bool _loaded, _wanted;

    public TestAdView(TestAdNetwork network, string format, Vector2 size, TestAdViewHandlers handlers)
    {
        (_network, _handlers, _format) = (network, handlers, format);
        _root = SceneObject.CreateUI(network.Label + " " + format, network.Stage.Root, active: false);
        // Views lie under the full-screen ads of the same stage, whenever either was made.
        _root.Transform.SetSiblingIndex(0);
        _root.RectTransform!.SizeDelta = size;
        _card = _root.AddComponent<Image>();
        _card.Sprite = _root.Runtime.Assets.Sprite("ui/white");
        _root.AddComponent<Button>().OnClick.Add(handlers.Tapped, "OnClick_TestAd");
        _root.AddComponent<NoFocus>();
        Edge(new Vector2(0f, 1f));
        Edge(Vector2.Zero);
        string title = TestAdFormats.Title(format);
        if (size.Y > 200f) RectangleContent(network.Label, title);
        else StripContent(network.Label, title);
        network.Stage.Add(this);
    }

    /// <summary>Where the view's top edge lies, in pixels down from the top of the reference canvas.</summary>
    public float Top { get; private set; }

    /// <summary>Where the view's bottom edge lies, in pixels down from the top of the reference canvas.</summary>
    public float Bottom => Top + _root.RectTransform!.SizeDelta.Y;

    public bool Visible => _root.ActiveSelf && !_root.IsDestroyed;

    /// <summary>The card's colour; its words turn white on a dark card and stay plum on a light one.</summary>
    public Color Background
    {
        get => _card.Color;
        set
        {
            _card.Color = value;
            bool dark = 0.299f * value.R + 0.587f * value.G + 0.114f * value.B < 0.5f;
            foreach (Label text in _texts) text.Color = dark ? Color.White : AdUi.Plum;
        }
    }

    public float Width
    {
        get => _root.RectTransform!.SizeDelta.X;
        set => _root.RectTransform!.SizeDelta = new Vector2(value, _root.RectTransform.SizeDelta.Y);
    }

    /// <summary>Loads a (new) ad; an earlier load still running no longer counts.</summary>
    public void Load()
    {
        int load = ++_loads;
        _network.LoadLater(_format, () =>
        {
            if (load != _loads) return;
            _loaded = true;
            _handlers.Loaded();
            if (_wanted) Display();
        }, why =>
        {
            if (load == _loads) _handlers.Failed(why);
        });
    }

    public void Show()
    {
        _wanted = true;
        if (_loaded && !Visible) Display();
    }

    public void Hide()
    {
        _wanted = false;
        if (!_root.IsDestroyed) _root.SetActive(false);
    }

    public void Destroy()
    {
        _loads++;
        _wanted = false;
        _network.Stage.Remove(this);
        if (_root.IsDestroyed) return;
        _root.SetActive(false);
        _root.Destroy();
    }

    public void Place(AdViewPosition position)
    {
        float y = position switch { AdViewPosition.TopCenter => 1f, AdViewPosition.BottomCenter => 0f, _ => 0.5f };
        var anchor = new Vector2(0.5f, y);
        _root.RectTransform!.Place(anchor, anchor, anchor, Vector2.Zero, _root.RectTransform.SizeDelta);
        Top = (1f - y) * (Canvas.ReferenceHeight - _root.RectTransform.SizeDelta.Y);
    }

    /// <summary>Puts the top-left corner <paramref name="x"/>, <paramref name="y"/> canvas pixels from the canvas's top-left corner.</summary>
    public void Place(float x, float y)
    {
        var corner = new Vector2(0f, 1f);
        _root.RectTransform!.Place(corner, corner, corner, new Vector2(x, -y), _root.RectTransform.SizeDelta);
        Top = y;
    }

    private void Display()
    {
        if (_root.IsDestroyed) return;
        _root.SetActive(true);
        _handlers.Shown();
    }

    /// <summary>A thin plum line along the top (y = 1) or bottom (y = 0) edge.</summary>
    private void Edge(Vector2 side)
    {
        Image line = AdUi.Picture("Edge", _root.Transform, "ui/white", Vector2.Zero);
        line.Color = AdUi.Plum;
        line.SceneObject.RectTransform!.Place(new Vector2(0f, side.Y), new Vector2(1f, side.Y), new Vector2(0.5f, side.Y), Vector2.Zero, new Vector2(0f, 6f));
    }

    private void StripContent(string network, string format)
    {
        Image badge = AdUi.Picture("Badge", _root.Transform, "ui/ad_badge", Vector2.Zero);
        var left = new Vector2(0f, 0.5f);
        badge.SceneObject.RectTransform!.Place(left, left, left, new Vector2(30f, 0f), badge.SceneObject.RectTransform.SizeDelta);
        Label text = AdUi.Text("Text", _root.Transform, $"TEST AD · {network} · {format}", Vector2.Zero, Vector2.Zero, 46f);
        _texts.Add(text);
        text.SceneObject.RectTransform!.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(70f, 0f), new Vector2(-200f, 0f));
    }

    private void RectangleContent(string network, string format)
    {
        AdUi.Picture("Badge", _root.Transform, "ui/ad_badge", new Vector2(-220f, 190f));
        _texts.Add(AdUi.Text("Title", _root.Transform, "TEST AD", new Vector2(0f, 90f), new Vector2(560f, 140f), 110f, FontKind.Title));
        _texts.Add(AdUi.Text("Network", _root.Transform, network, new Vector2(0f, -40f), new Vector2(560f, 70f), 46f));
        _texts.Add(AdUi.Text("Format", _root.Transform, format, new Vector2(0f, -130f), new Vector2(560f, 110f), 40f));
    }
}
