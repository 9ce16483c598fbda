namespace JuiceTilt.Engine;

/// <summary>
/// Reads 16-bit PCM WAV files (RIFF), skipping chunks other than "fmt " and "data". The samples are
/// read from the stream straight into the clip's array, so a file is never held whole besides; a
/// file given by its <c>path</c> whose samples take more than <see cref="PlayFromFileAbove"/> bytes
/// keeps them there, to be read as the sound plays.
/// </summary>
public static class WavReader
{
    public const int PlayFromFileAbove = 1 << 20;

    public static AudioClip Read(string name, Stream stream, string? path = null)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (new string(reader.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int channels = 0, rate = 0, bits = 0;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            string id = new(reader.ReadChars(4));
            int size = reader.ReadInt32();
            long next = reader.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                short format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                if (format != 1 || bits != 16) throw new InvalidDataException("only 16-bit PCM is supported");
                if (channels <= 0 || rate <= 0) throw new InvalidDataException($"{channels} channels at {rate} Hz cannot be played");
            }
            else if (id == "data")
            {
                if (channels == 0) throw new InvalidDataException("\"data\" comes before \"fmt \"");
                int frame = channels * 2;
                long bytes = Math.Min((uint)size, reader.BaseStream.Length - reader.BaseStream.Position) / frame * frame;
                if (path != null && bytes > PlayFromFileAbove) return new AudioClip(name, new PcmFile(path, reader.BaseStream.Position, bytes), channels, rate);
                var pcm = new byte[bytes];
                reader.BaseStream.ReadExactly(pcm);
                return new AudioClip(name, pcm, channels, rate);
            }
            reader.BaseStream.Position = Math.Min(next, reader.BaseStream.Length);
        }
        throw new InvalidDataException("no \"data\" chunk");
    }
}
