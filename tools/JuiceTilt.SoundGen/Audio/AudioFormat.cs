namespace JuiceTilt.SoundGen.Audio;

/// <summary>
/// The one output format of every game sound: 44.1 kHz, 16-bit, peaking a little below full
/// scale so the game can layer effects over the music without the mixer clipping.
/// </summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;

    public const double TargetPeakDbfs = -3.0;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Seconds(int frames) => frames / (double)SampleRate;

    public static double DbToGain(double db) => Math.Pow(10.0, db / 20.0);
}
