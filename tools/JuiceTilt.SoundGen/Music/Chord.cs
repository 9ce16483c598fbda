namespace JuiceTilt.SoundGen.Music;

/// <summary>
/// One bar's harmony: the bass root and the close voicing the guitar-like stabs and the pad
/// play, chosen so neighbouring chords share notes and the accompaniment barely moves.
/// </summary>
public sealed record Chord(int BassMidi, IReadOnlyList<int> Voicing)
{
    public int FifthMidi => BassMidi + 7;

    public int OctaveMidi => BassMidi + 12;
}
