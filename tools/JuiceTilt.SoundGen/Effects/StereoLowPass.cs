using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Effects;

/// <summary>A gentle master low-pass that rounds off the top of the whole mix.</summary>
public sealed class StereoLowPass(double cutoffHz) : IStereoEffect
{
    private readonly OnePoleLowPass _left = new(cutoffHz);
    private readonly OnePoleLowPass _right = new(cutoffHz);

    public StereoSample Process(StereoSample input)
    {
        return new StereoSample(_left.Process(input.Left), _right.Process(input.Right));
    }
}
