/*
 * Turns marked-up label text into coloured runs in one left-to-right scan. Parse keeps a stack of
 * open colours and asks TryTag about each '<'; TryTag looks the value up by name first, then
 * through TryHex. Strip joins the runs of the same scan, so both agree on what counts as a tag.
 */
using System.Globalization;

namespace JuiceTilt.Engine;

/// <summary>
/// Splits label text with colour markup ("Unlock <color=#FF5C8A>Lemon</color> now") into runs.
/// Colours are #RGB, #RRGGBB, #RRGGBBAA or a few names; tags nest; an unknown or unclosed tag is
/// kept as plain text so nothing the player should read disappears.
/// </summary>
public static class TextMarkup
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new(1f, 0f, 0f), ["green"] = new(0f, 0.5f, 0f),
        ["blue"] = new(0f, 0f, 1f), ["yellow"] = new(1f, 0.92f, 0.016f), ["orange"] = new(1f, 0.65f, 0f),
    };

    public static void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        var stack = new Stack<Color>();
        int plainStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out Color? open))
            {
                // Added before the stack changes, so text ahead of a tag keeps the outer colour;
                // adjacent tags add no empty run.
                if (i > plainStart) runs.Add(new TextRun(text[plainStart..i], stack.Count > 0 ? stack.Peek() : null));
                // A null colour means a closing tag; a surplus one is dropped from the text and
                // changes nothing.
                if (open is Color c) stack.Push(c);
                else if (stack.Count > 0) stack.Pop();
                i = end;
                plainStart = i;
                continue;
            }
            // A rejected '<' stays in the plain stretch, and a valid tag starting later is still
            // found.
            i++;
        }
        if (plainStart < text.Length) runs.Add(new TextRun(text[plainStart..], stack.Count > 0 ? stack.Peek() : null));
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return string.Concat(runs.Select(static r => r.Text));
    }

    /// <summary>
    /// On success, end is just past the '&gt;'; on failure it must not be used.
    /// </summary>
    private static bool TryTag(string text, int at, out int end, out Color? open)
    {
        open = null;
        end = text.IndexOf('>', at);
        if (end < 0) return false;
        string tag = text[(at + 1)..end];
        end++;
        if (tag == "/color") return true;
        if (!tag.StartsWith("color=", StringComparison.Ordinal)) return false;
        string value = tag[6..].Trim('"', '\'');
        if (Named.TryGetValue(value, out Color named)) { open = named; return true; }
        if (TryHex(value, out Color hex)) { open = hex; return true; }
        return false;
    }

    public static bool TryHex(string value, out Color color)
    {
        color = Color.White;
        if (!value.StartsWith('#')) return false;
        string h = value[1..];
        // Each digit doubles, then opaque alpha is appended: #F80 becomes FF8800, then FF8800FF.
        if (h.Length == 3) h = string.Concat(h.Select(static c => new string(c, 2)));
        if (h.Length == 6) h += "FF";
        if (h.Length != 8 || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
