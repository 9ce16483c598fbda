using System.Buffers.Binary;
using System.IO.Compression;

namespace JuiceTilt.Engine.Tests;

/// <summary>Writes small PNG files of any kind for the decoder's tests: raw rows, filtered as asked, in two image-data chunks.</summary>
internal static class TestPng
{
    public static byte[] Encode(int width, int height, int kind, int depth, byte[][] rows, byte[]? palette = null, byte[]? transparency = null, bool interlaced = false)
    {
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = ((byte)depth, (byte)kind, (byte)(interlaced ? 1 : 0));
        Chunk(file, "IHDR", header);
        Chunk(file, "tEXt", "Comment\0made by a test"u8.ToArray());
        if (palette != null) Chunk(file, "PLTE", palette);
        if (transparency != null) Chunk(file, "tRNS", transparency);
        byte[] data = Compress(rows, Math.Max(1, depth * Channels(kind) / 8), interlaced);
        Chunk(file, "IDAT", data[..(data.Length / 2)]);
        Chunk(file, "IDAT", data[(data.Length / 2)..]);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>A 4-channel 8-bit picture's rows as the seven passes of an interlaced file store them.</summary>
    public static byte[][] InterlacedRows(byte[][] rows, int width)
    {
        (int x0, int y0, int dx, int dy)[] passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        var result = new List<byte[]>();
        foreach ((int x0, int y0, int dx, int dy) in passes)
        {
            if (x0 >= width) continue;
            for (int y = y0; y < rows.Length; y += dy)
            {
                var row = new List<byte>();
                for (int x = x0; x < width; x += dx) row.AddRange(rows[y].AsSpan(x * 4, 4).ToArray());
                result.Add([.. row]);
            }
        }
        return [.. result];
    }

    private static int Channels(int kind) => kind switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

    /// <summary>
    /// Each row gets the next of the five filters in turn, so every filter is decoded; an interlaced
    /// file's passes each start afresh, so there only the filters that look left are used.
    /// </summary>
    private static byte[] Compress(byte[][] rows, int step, bool interlaced)
    {
        var raw = new MemoryStream();
        byte[] above = [];
        for (int y = 0; y < rows.Length; y++)
        {
            byte[] row = rows[y];
            if (above.Length != row.Length) above = new byte[row.Length];
            int filter = interlaced ? y % 2 : y % 5;
            raw.WriteByte((byte)filter);
            for (int i = 0; i < row.Length; i++)
            {
                int left = i >= step ? row[i - step] : 0, up = above[i], upLeft = i >= step ? above[i - step] : 0;
                int predicted = filter switch { 1 => left, 2 => up, 3 => (left + up) >> 1, 4 => Paeth(left, up, upLeft), _ => 0 };
                raw.WriteByte((byte)(row[i] - predicted));
            }
            above = row;
        }
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        return packed.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    // The checksums are left as zeros: neither decoder reads them.
    private static void Chunk(Stream file, string kind, byte[] body)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(kind));
        file.Write(body);
        file.Write(new byte[4]);
    }
}
