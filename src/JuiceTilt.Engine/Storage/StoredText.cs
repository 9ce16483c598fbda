using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// Text in a store file that the store could not write back: JSON may carry a lone half of a
/// surrogate pair ("\ud800"), which reads as an exception, and such text cannot be written again.
/// The stores test names and strings here so that they drop or refuse them instead of failing.
/// </summary>
internal static class StoredText
{
    private const int ShownLength = 60;
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static bool TryName(JsonProperty p, [NotNullWhen(true)] out string? name)
    {
        try
        {
            name = p.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = null;
            return false;
        }
    }

    public static bool TryRead(JsonElement e, [NotNullWhen(true)] out string? text)
    {
        try
        {
            text = e.GetString();
            return text != null;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }

    /// <summary>Whether <paramref name="text"/> is whole UTF-16 (no lone surrogate), so it can be written as JSON.</summary>
    public static bool IsWellFormed(string text)
    {
        try
        {
            Strict.GetByteCount(text);
            return true;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>The value as the file has it, cut short when long, for a warning.</summary>
    public static string Shown(JsonElement e)
    {
        string raw = e.GetRawText();
        return raw.Length > ShownLength ? raw[..ShownLength] + "…" : raw;
    }
}
