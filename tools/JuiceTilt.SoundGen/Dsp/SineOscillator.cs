using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// Phase-accumulating sine, so the frequency can glide sample by sample without jumps in the
/// waveform. Pure sines cannot alias, which is why every tonal voice here is built from them.
/// </summary>
public sealed class SineOscillator(double startPhase = 0.0)
{
    private double _phase = startPhase;

    public double Next(double frequencyHz)
    {
        var value = Math.Sin(2.0 * Math.PI * _phase);
        _phase += frequencyHz / AudioFormat.SampleRate;
        _phase -= Math.Floor(_phase);
        return value;
    }
}
