using System.Buffers.Binary;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads a PNG's size from its header (the signature and the first chunk, which must be IHDR), so
/// a picture's size is known without decoding it.
/// </summary>
public static class PngHeader
{
    private const int Length = 24;
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="InvalidDataException">The bytes are not the start of a PNG file.</exception>
    public static (int Width, int Height) Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[Length];
        stream.ReadAtLeast(head, Length, throwOnEndOfStream: false);
        if (!head[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        if (!head[12..16].SequenceEqual("IHDR"u8)) throw new InvalidDataException("no IHDR chunk at the start");
        int width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        if (width <= 0 || height <= 0 || (long)width * height > 1 << 26) throw new InvalidDataException($"a size of {width} x {height} pixels");
        return (width, height);
    }
}
