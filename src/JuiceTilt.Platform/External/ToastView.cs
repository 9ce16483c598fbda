using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The toast in the window: a dark rounded strip with white text on a canvas of its own above the ads (but
/// below the focus ring), kept across scene loads. Its opacity is a function of the unscaled time since the
/// message came: in over <see cref="FadeSeconds"/>, held, out over the same, gone after <see cref="Seconds"/>.
/// Nothing in it is a hit target and its group lets the pointer through.
/// </summary>
internal sealed class ToastView : Component
{
    /// <summary>The toasts' canvas sort order: above the test ads, below the focus ring.</summary>
    public const int SortOrder = 1500;

    /// <summary>How long a toast shows, fades included.</summary>
    public const double Seconds = 2;

    private const double FadeSeconds = 0.3;

    private CanvasGroup? _group;
    private Label? _label;
    private double _since = double.NegativeInfinity;

    public string Text => _label?.Text ?? "";

    public bool IsShowing => _group != null && _group.SceneObject.ActiveSelf;

    public float Opacity => IsShowing ? _group!.Alpha : 0f;

    public static ToastView Create(Runtime runtime)
    {
        SceneObject canvas = runtime.CreateUI("Toasts", active: false);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        ToastView view = canvas.AddComponent<ToastView>();

        SceneObject strip = SceneObject.CreateUI("Toast", canvas.Transform, active: false);
        strip.RectTransform!.SizeDelta = new Vector2(860f, 130f);
        strip.RectTransform.AnchoredPosition = new Vector2(0f, -560f);
        view._group = strip.AddComponent<CanvasGroup>();
        view._group.BlocksInput = false;
        Image back = strip.AddComponent<Image>();
        back.Sprite = runtime.Assets.Sprite("ui/btn_pill");
        back.Color = new Color(0.2f, 0.1f, 0.22f, 0.88f);
        back.HitTarget = false;
        view._label = AdUi.Text("Text", strip.Transform, "", Vector2.Zero, new Vector2(800f, 110f), 50f);
        view._label.Color = Color.White;
        view._label.HitTarget = false;
        canvas.KeepAcrossLoads();
        canvas.SetActive(true);
        return view;
    }

    public void Show(string text)
    {
        if (_label == null || _group == null) return;
        _label.Text = text;
        _since = Time.UnscaledTime;
        _group.Alpha = 0f;
        _group.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_group == null || !_group.SceneObject.ActiveSelf) return;
        double t = Time.UnscaledTime - _since;
        if (t >= Seconds)
        {
            _group.SceneObject.SetActive(false);
            return;
        }
        _group.Alpha = (float)Math.Clamp(Math.Min(t, Seconds - t) / FadeSeconds, 0, 1);
    }
}
