using System.Runtime.InteropServices;

namespace JuiceTilt.Engine;

/// <summary>
/// A sound in memory: interleaved 16-bit little-endian samples, channel count and sample rate. The
/// samples are kept as the bytes read from the file, so the sound device is handed this very array
/// and a long sound (the music, 7 MB) is held once rather than copied on its way there.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, byte[] pcm, int channels, int sampleRate)
    {
        Name = name;
        Pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples' bytes, whole frames only (a multiple of two bytes a channel).</summary>
    public byte[] Pcm { get; }

    /// <summary>The samples (the game runs on little-endian machines, as the file stores them).</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Pcm);

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => Channels == 0 || SampleRate == 0 ? 0 : (double)Samples.Length / Channels / SampleRate;

    public override string ToString() => Name;
}
