using System.Runtime.InteropServices;

namespace JuiceTilt.Engine;

/// <summary>
/// A sound: interleaved 16-bit little-endian samples, channel count and sample rate. A short sound
/// keeps its samples in memory, as the bytes read from the file, so the sound device is handed
/// this very array. A long one (the music, 7 MB) leaves them in its file (<see cref="File"/>) and
/// the device reads them a little at a time as it plays, so they are never held whole.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, byte[] pcm, int channels, int sampleRate)
    {
        Name = name;
        Pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
        PcmBytes = pcm.Length;
    }

    public AudioClip(string name, PcmFile file, int channels, int sampleRate)
    {
        Name = name;
        Pcm = [];
        File = file;
        Channels = channels;
        SampleRate = sampleRate;
        PcmBytes = file.Length;
    }

    public string Name { get; }

    /// <summary>The samples' bytes, whole frames only (a multiple of two bytes a channel); empty for a sound read from its file as it plays.</summary>
    public byte[] Pcm { get; }

    /// <summary>Where the samples of a sound played from its file lie; null for one in memory.</summary>
    public PcmFile? File { get; }

    /// <summary>The bytes of samples, in memory or in the file.</summary>
    public long PcmBytes { get; }

    /// <summary>The samples in memory (the game runs on little-endian machines, as the file stores them).</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Pcm);

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => Channels == 0 || SampleRate == 0 ? 0 : (double)(PcmBytes / 2) / Channels / SampleRate;

    public override string ToString() => Name;
}
