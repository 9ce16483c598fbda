namespace JuiceTilt.SoundGen.Music;

/// <summary>
/// Where an instrument sits in the mix: its level, its place from left (-1) to right (+1), and
/// how much of it feeds the echo and the room.
/// </summary>
public sealed record MixChannel(double Gain, double Pan, double DelaySend, double ReverbSend)
{
    // Constant-power panning keeps an instrument equally loud wherever it is placed.
    public double LeftGain => Gain * Math.Cos((Pan + 1.0) * Math.PI / 4.0) * Math.Sqrt(2.0);

    public double RightGain => Gain * Math.Sin((Pan + 1.0) * Math.PI / 4.0) * Math.Sqrt(2.0);
}
