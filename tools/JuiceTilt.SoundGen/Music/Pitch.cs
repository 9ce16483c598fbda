namespace JuiceTilt.SoundGen.Music;

/// <summary>Note names and MIDI numbers to frequencies in equal temperament (A4 = 440 Hz).</summary>
public static class Pitch
{
    private static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double ToHz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    /// <summary>Parses names such as "C5", "F#4" or "Bb3" (octave 4 holds middle C).</summary>
    public static int Parse(string name)
    {
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
        {
            throw new FormatException($"'{name}' is not a note name.");
        }

        var semitone = NaturalSemitones[letter - 'A'];
        var rest = name[1..];
        if (rest.StartsWith('#'))
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest.StartsWith('b'))
        {
            semitone--;
            rest = rest[1..];
        }

        var octave = int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }
}
