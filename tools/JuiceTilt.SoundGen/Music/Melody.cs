using System.Globalization;

namespace JuiceTilt.SoundGen.Music;

/// <summary>
/// Reads a tune written as "NOTE:BEATS" tokens in playing order, with "-" for a rest, e.g.
/// "E5:0.5 G5:0.5 -:0.5". Writing melodies as text keeps the song sheet readable.
/// </summary>
public static class Melody
{
    public static IReadOnlyList<NoteEvent> Parse(string text, double startBeat)
    {
        var notes = new List<NoteEvent>();
        var beat = startBeat;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            if (parts.Length != 2)
            {
                throw new FormatException($"Melody token '{token}' is not NOTE:BEATS.");
            }

            var length = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "-")
            {
                notes.Add(new NoteEvent(beat, length, Pitch.Parse(parts[0])));
            }

            beat += length;
        }

        return notes;
    }

    public static double LengthInBeats(string text)
    {
        return text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Sum(token => double.Parse(token.Split(':')[1], CultureInfo.InvariantCulture));
    }
}
