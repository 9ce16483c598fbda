using System.Buffers;
using System.Globalization;
using System.Text;

namespace JuiceTilt.Engine;

/// <summary>
/// Makes a message safe to print as one line. Messages carry values read from files the player
/// or anyone else may have written (a setting's name, a notification's text): a newline in one
/// would print as a line of its own that looks like the game's ("ERROR …"), and an escape
/// sequence would drive the terminal. Every control character is written out instead: newline,
/// return and tab as \n, \r and \t, the others (C0, DEL and C1) as \u001b and the like.
/// </summary>
public static class LogText
{
    // C0 (U+0000 to U+001F), DEL and C1 (U+0080 to U+009F): every character .NET counts as a control.
    private static readonly SearchValues<char> Controls =
        SearchValues.Create(Enumerable.Range(0, 0xA0).Select(static i => (char)i).Where(char.IsControl).ToArray());

    public static string Escape(string message)
    {
        int first = message.AsSpan().IndexOfAny(Controls);
        if (first < 0) return message;
        var text = new StringBuilder(message.Length + 8).Append(message, 0, first);
        for (int i = first; i < message.Length; i++)
        {
            char c = message[i];
            switch (c)
            {
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (char.IsControl(c)) text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else text.Append(c);
                    break;
            }
        }
        return text.ToString();
    }
}
