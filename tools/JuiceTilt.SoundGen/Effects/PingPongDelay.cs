using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Effects;

/// <summary>
/// Tempo-synced echo that bounces left, right, left...: each repeat crosses to the other side and
/// is low-passed, so the echoes sit behind the dry melody instead of competing with it.
/// </summary>
public sealed class PingPongDelay(int delayFrames, double feedback, double toneHz) : IStereoEffect
{
    private readonly DelayLine _left = new(delayFrames);
    private readonly DelayLine _right = new(delayFrames);
    private readonly OnePoleLowPass _tone = new(toneHz);

    public StereoSample Process(StereoSample input)
    {
        var fromLeft = _left.Output;
        var fromRight = _right.Output;
        _left.Push(_tone.Process(input.Mid + feedback * fromRight));
        _right.Push(fromLeft);
        return new StereoSample(fromLeft, fromRight);
    }
}
