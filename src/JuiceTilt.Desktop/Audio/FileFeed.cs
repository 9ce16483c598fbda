using Microsoft.Xna.Framework.Audio;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Audio;

/// <summary>
/// Plays a long sound straight from its file: a quarter of a second of samples is read each time
/// the device asks for more, into one reused array, so the music never sits whole in memory, in
/// the game's heap or the sound device's.
/// </summary>
public sealed class FileFeed : IDisposable
{
    private const int QueuedChunks = 3;
    private readonly PcmFileReader _reader;
    private readonly byte[] _chunk;

    private FileFeed(AudioClip clip, PcmFileReader reader)
    {
        _reader = reader;
        _chunk = new byte[Math.Max(1, clip.SampleRate / 4) * clip.Channels * 2];
        Instance = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        Instance.BufferNeeded += (_, _) => Feed();
        for (int i = 0; i < QueuedChunks; i++) Feed();
    }

    /// <summary>The device's voice this feed fills; played, paused and stopped as any other.</summary>
    public DynamicSoundEffectInstance Instance { get; }

    /// <summary>True once a sound that does not loop has played its last samples.</summary>
    public bool IsThrough => _reader.Ended && Instance.PendingBufferCount == 0;

    /// <summary>A feed for <paramref name="clip"/>, or null (with an error naming it) when its file cannot be opened.</summary>
    public static FileFeed? Open(AudioClip clip, PcmFile file, bool loop, Log log)
    {
        if (PcmFileReader.Open(clip, file, loop, log) is not PcmFileReader reader) return null;
        try
        {
            return new FileFeed(clip, reader);
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    private void Feed()
    {
        int count = _reader.Read(_chunk);
        // Handed over from the array's start: the device copies the samples at once.
        if (count > 0) Instance.SubmitBuffer(_chunk, 0, count);
    }

    public void Dispose()
    {
        Instance.Dispose();
        _reader.Dispose();
    }
}
