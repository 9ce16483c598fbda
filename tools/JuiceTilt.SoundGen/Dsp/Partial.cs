namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// One sine component of an additive tone: its frequency as a multiple of the note's pitch,
/// its starting amplitude, and how fast it dies away (infinite for a held tone).
/// </summary>
public readonly record struct Partial(double Ratio, double Amplitude, double DecaySeconds = double.PositiveInfinity);
