namespace JuiceTilt.SoundGen.Dsp;

/// <summary>The complement of <see cref="OnePoleLowPass"/>: removes rumble and DC below the cutoff.</summary>
public sealed class OnePoleHighPass(double cutoffHz)
{
    private readonly OnePoleLowPass _lowPass = new(cutoffHz);

    public double Process(double input) => input - _lowPass.Process(input);
}
