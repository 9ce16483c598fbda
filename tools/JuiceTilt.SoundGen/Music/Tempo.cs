using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Music;

/// <summary>
/// Converts musical time to samples. At 120 bpm a beat is exactly 22050 samples, so bars and
/// the loop length are whole numbers of samples and the loop can repeat without drifting.
/// </summary>
public sealed record Tempo(double BeatsPerMinute, int BeatsPerBar)
{
    public double SecondsPerBeat => 60.0 / BeatsPerMinute;

    public double FramesPerBeat => SecondsPerBeat * AudioFormat.SampleRate;

    public int FramesPerBar => (int)Math.Round(FramesPerBeat * BeatsPerBar);

    public long FrameAt(double beat) => (long)Math.Round(beat * FramesPerBeat);

    public double Seconds(double beats) => beats * SecondsPerBeat;
}
