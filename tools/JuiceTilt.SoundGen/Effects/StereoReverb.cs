namespace JuiceTilt.SoundGen.Effects;

/// <summary>
/// A light room around the mix: both tanks hear the same mono send and answer slightly
/// differently, which widens the sound without moving any instrument.
/// </summary>
public sealed class StereoReverb(double feedback, double damping) : IStereoEffect
{
    private const int StereoSpread = 23;

    private readonly ReverbTank _left = new(0, feedback, damping);
    private readonly ReverbTank _right = new(StereoSpread, feedback, damping);

    public StereoSample Process(StereoSample input)
    {
        var send = input.Mid;
        return new StereoSample(_left.Process(send), _right.Process(send));
    }
}
