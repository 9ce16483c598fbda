using FontStashSharp;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// A label's text broken into lines that fit a width, each line a list of coloured pieces with
/// their offsets, measured in one font at one pixel size. Built once per change of text, size or
/// width and reused every frame. Pieces with no colour of their own take the label's colour when
/// drawn, so a colour tween does not rebuild the layout.
/// </summary>
public sealed class TextLayout
{
    private readonly List<Line> _lines = [];

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>What the layout was built from; a layout is rebuilt when any of these changes.</summary>
    public (string Text, SpriteFontBase Font, float MaxWidth) Key { get; private set; }

    public void Build(string text, IReadOnlyList<TextRun> runs, SpriteFontBase font, float maxWidth)
    {
        Key = (text, font, maxWidth);
        _lines.Clear();
        float space = font.MeasureString("x x").X - font.MeasureString("xx").X;
        var line = new Line();
        foreach (TextRun run in runs)
        {
            string s = run.Text;
            int i = 0;
            while (i < s.Length)
            {
                if (s[i] == '\n')
                {
                    _lines.Add(line);
                    line = new Line();
                    i++;
                    continue;
                }
                int wordEnd = i;
                while (wordEnd < s.Length && s[wordEnd] != ' ' && s[wordEnd] != '\n') wordEnd++;
                int end = wordEnd;
                while (end < s.Length && s[end] == ' ') end++;
                float wordWidth = wordEnd > i ? font.MeasureString(s[i..wordEnd]).X : 0f;
                if (line.Pieces.Count > 0 && wordEnd > i && line.Advance + wordWidth > maxWidth)
                {
                    _lines.Add(line);
                    line = new Line();
                }
                line.Append(s[i..end], run.Color, wordWidth, wordWidth + (end - wordEnd) * space);
                i = end;
            }
        }
        _lines.Add(line);
    }

    /// <summary>A stretch of one colour starting <see cref="X"/> font pixels into its line.</summary>
    public readonly record struct Piece(string Text, Color? Color, float X);

    public sealed class Line
    {
        public List<Piece> Pieces { get; } = [];

        /// <summary>Width of the visible text, without trailing spaces (what alignment centres).</summary>
        public float Width { get; private set; }

        /// <summary>Where the next piece starts, spaces included.</summary>
        public float Advance { get; private set; }

        public void Append(string text, Color? color, float visible, float advance)
        {
            if (Pieces.Count > 0 && Pieces[^1].Color == color)
                Pieces[^1] = Pieces[^1] with { Text = Pieces[^1].Text + text };
            else
                Pieces.Add(new Piece(text, color, Advance));
            if (visible > 0f) Width = Advance + visible;
            Advance += advance;
        }
    }
}
