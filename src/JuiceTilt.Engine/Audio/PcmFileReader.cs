namespace JuiceTilt.Engine;

/// <summary>
/// Reads a long sound's samples from its file a chunk at a time, in whole frames, starting over at
/// the end when the sound loops. A file that has been cut short since the start is logged once and
/// the sound ends there (looping, it starts over from what is left); a read that fails is logged
/// and ends the sound.
/// </summary>
public sealed class PcmFileReader : IDisposable
{
    private readonly AudioClip _clip;
    private readonly PcmFile _file;
    private readonly bool _loop;
    private readonly Log _log;
    private readonly Stream _stream;
    private long _read;
    private bool _shortTold;

    public PcmFileReader(AudioClip clip, PcmFile file, bool loop, Log log, Stream stream)
    {
        (_clip, _file, _loop, _log, _stream) = (clip, file, loop, log, stream);
        _stream.Position = file.Offset;
    }

    /// <summary>A reader of <paramref name="clip"/>'s file, or null (with an error naming the sound) when it cannot be opened.</summary>
    public static PcmFileReader? Open(AudioClip clip, PcmFile file, bool loop, Log log)
    {
        try
        {
            return new PcmFileReader(clip, file, loop, log, new FileStream(file.Path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Missing sound {0} ({1})", clip.Name, e.Message);
            return null;
        }
    }

    /// <summary>True once the sound has no more samples to give.</summary>
    public bool Ended { get; private set; }

    /// <summary>Fills <paramref name="chunk"/> as far as the sound goes, in whole frames; the bytes given, 0 once it has ended.</summary>
    public int Read(Span<byte> chunk)
    {
        if (Ended) return 0;
        int frame = _clip.Channels * 2;
        chunk = chunk[..(chunk.Length - chunk.Length % frame)];
        int count = 0;
        try
        {
            while (count < chunk.Length)
            {
                if (_read == _file.Length)
                {
                    if (!_loop || count == 0 && _read == 0) break;
                    _read = 0;
                    _stream.Position = _file.Offset;
                }
                int want = (int)Math.Min(chunk.Length - count, _file.Length - _read);
                int got = _stream.Read(chunk.Slice(count, want));
                if (got == 0)
                {
                    if (!_shortTold) _log.Error("Sound {0} ended early: its file is shorter than when the game started", _clip.Name);
                    _shortTold = true;
                    if (!_loop || _read == 0) break;
                    _read = _file.Length;
                    continue;
                }
                count += got;
                _read += got;
            }
        }
        catch (IOException e)
        {
            _log.Error("Cannot read sound {0} ({1})", _clip.Name, e.Message);
            Ended = true;
        }
        count -= count % frame;
        if (count == 0) Ended = true;
        return count;
    }

    public void Dispose() => _stream.Dispose();
}
