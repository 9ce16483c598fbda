namespace JuiceTilt.SoundGen.Music;

/// <summary>
/// The background tune: 20 bars of C major at 120 bpm (40 s), the I-vi-IV-V progression
/// C-Am-F-G five times over. The melody states a bouncy idea, answers it, repeats it, lifts it
/// an octave, and finally winds down onto B and D so bar 20's G chord leads straight back
/// into bar 1 when the loop restarts.
/// </summary>
public sealed class SongSheet
{
    private const int BarsPerPhrase = 4;

    private static readonly Chord C = new(36, [60, 64, 67]);
    private static readonly Chord Am = new(33, [57, 60, 64]);
    private static readonly Chord F = new(41, [57, 60, 65]);
    private static readonly Chord G = new(43, [55, 59, 62]);

    // The hook: a skipping figure around the chord tones.
    private const string Hook =
        "E5:0.5 G5:0.5 -:0.5 G5:0.5 A5:0.5 G5:0.5 E5:1 " +
        "C5:0.5 E5:0.5 -:0.5 E5:0.5 D5:0.5 C5:0.5 A4:1 " +
        "A4:0.5 C5:0.5 F5:0.5 A5:0.5 G5:0.5 F5:0.5 C5:1 " +
        "D5:0.5 G5:0.5 B4:0.5 D5:0.5 G5:1.5 -:0.5";

    // The answer: longer notes, settling down to G.
    private const string Answer =
        "G5:1 E5:0.5 C5:0.5 D5:0.5 E5:0.5 G5:1 " +
        "A5:1 G5:0.5 E5:0.5 C5:1 -:1 " +
        "F5:0.5 F5:0.5 A5:0.5 F5:0.5 E5:0.5 D5:0.5 C5:1 " +
        "D5:1 E5:0.5 D5:0.5 B4:1 G4:1";

    // The lift: the brightest, busiest phrase, an octave above the hook's register.
    private const string Lift =
        "C6:0.5 G5:0.5 E5:0.5 G5:0.5 C6:0.5 D6:0.5 E6:1 " +
        "C6:0.5 A5:0.5 E5:0.5 A5:0.5 C6:1 B5:0.5 A5:0.5 " +
        "A5:0.5 F5:0.5 C5:0.5 F5:0.5 A5:0.5 C6:0.5 A5:1 " +
        "B5:0.5 G5:0.5 D5:0.5 G5:0.5 B5:1 D6:1";

    // The wind-down, ending on the leading tone so the hook's opening E5 resolves it.
    private const string WindDown =
        "E5:1.5 D5:0.5 C5:1 G4:1 " +
        "A4:1.5 C5:0.5 E5:1 -:1 " +
        "F5:1.5 E5:0.5 C5:1 A4:1 " +
        "B4:1 D5:1 G5:0.5 F5:0.5 D5:0.5 B4:0.5";

    private static readonly string[] Phrases = [Hook, Answer, Hook, Lift, WindDown];

    private SongSheet(Tempo tempo, IReadOnlyList<Chord> chords, IReadOnlyList<NoteEvent> lead)
    {
        Tempo = tempo;
        Chords = chords;
        Lead = lead;
    }

    public Tempo Tempo { get; }

    /// <summary>The chord of every bar of the loop, in order.</summary>
    public IReadOnlyList<Chord> Chords { get; }

    public IReadOnlyList<NoteEvent> Lead { get; }

    public int Bars => Chords.Count;

    public int LoopFrames => Tempo.FramesPerBar * Bars;

    public static SongSheet SunnySip()
    {
        var tempo = new Tempo(120.0, 4);
        var phraseBeats = BarsPerPhrase * tempo.BeatsPerBar;
        var lead = new List<NoteEvent>();
        var chords = new List<Chord>();
        for (var phrase = 0; phrase < Phrases.Length; phrase++)
        {
            if (Melody.LengthInBeats(Phrases[phrase]) != phraseBeats)
            {
                throw new InvalidOperationException($"Phrase {phrase + 1} is not {BarsPerPhrase} bars long.");
            }

            lead.AddRange(Melody.Parse(Phrases[phrase], phrase * phraseBeats));
            chords.AddRange([C, Am, F, G]);
        }

        return new SongSheet(tempo, chords, lead);
    }
}
