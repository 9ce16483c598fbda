using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Effects;

/// <summary>Schroeder all-pass: smears the comb echoes into a smooth tail without colouring it.</summary>
public sealed class AllpassDiffuser(int length, double gain = 0.5)
{
    private readonly DelayLine _line = new(length);

    public double Process(double input)
    {
        var delayed = _line.Output;
        _line.Push(input + delayed * gain);
        return delayed - input;
    }
}
