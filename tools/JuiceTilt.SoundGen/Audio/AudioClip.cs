namespace JuiceTilt.SoundGen.Audio;

/// <summary>
/// A rendered sound in floating point, one array per channel (1 = mono effect, 2 = stereo music).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(params double[][] channels)
    {
        if (channels.Length is < 1 or > 2)
        {
            throw new ArgumentException("A clip has one or two channels.", nameof(channels));
        }

        if (channels.Any(channel => channel.Length != channels[0].Length))
        {
            throw new ArgumentException("All channels of a clip have the same length.", nameof(channels));
        }

        Channels = channels;
    }

    public IReadOnlyList<double[]> Channels { get; }
}
