namespace JuiceTilt.SoundGen.Music;

/// <summary>
/// The mixing desk of the background loop: a stereo dry bus plus mono echo and room sends, all
/// exactly one loop long. A note that rings past the loop's end continues at its start, as it
/// would when the game plays the loop again, so the seam carries no cut-off tails.
/// </summary>
public sealed class LoopMix(int frames)
{
    public double[] Left { get; } = new double[frames];

    public double[] Right { get; } = new double[frames];

    public double[] DelaySend { get; } = new double[frames];

    public double[] ReverbSend { get; } = new double[frames];

    public void Place(double[] note, long startFrame, MixChannel channel, double velocity = 1.0)
    {
        var left = channel.LeftGain * velocity;
        var right = channel.RightGain * velocity;
        var delay = channel.Gain * channel.DelaySend * velocity;
        var reverb = channel.Gain * channel.ReverbSend * velocity;
        var position = (int)(((startFrame % frames) + frames) % frames);
        foreach (var sample in note)
        {
            Left[position] += left * sample;
            Right[position] += right * sample;
            DelaySend[position] += delay * sample;
            ReverbSend[position] += reverb * sample;
            position = position + 1 == frames ? 0 : position + 1;
        }
    }
}
