namespace JuiceTilt.Engine;

/// <summary>
/// Text drawn in its rectangle, with colour markup, a size in canvas pixels and an optional outline.
/// Labels do not catch the pointer unless asked to.
/// </summary>
public sealed class Label() : Drawable(hitTarget: false)
{
    private string _text = "";
    private readonly List<TextRun> _runs = [];
    private bool _runsStale = true;

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value) return;
            _text = value ?? "";
            _runsStale = true;
        }
    }

    public float FontSize { get; set; } = 48f;
    public FontKind Font { get; set; } = FontKind.Text;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Outline width in canvas pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Whether long lines break at words to fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The text split into coloured runs (cached until the text changes).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runsStale)
            {
                TextMarkup.Parse(_text, _runs);
                _runsStale = false;
            }
            return _runs;
        }
    }
}
