/*
 * Turns the chunk stream of a PNG file into rows of pixels, pulled one by one by the caller. Open
 * walks the chunks up to the first IDAT, keeping header, palette and transparency, and hands the
 * stream over at exactly that point. From there each ReadRow inflates one filtered row through an
 * IdatStream, undoes the filter against the row before it and expands the samples to RGBA. Rows
 * therefore come only in order from the top, and the file stream must stay open and unmoved by
 * others until the last one is read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads a PNG file a row at a time as straight-alpha RGBA, so a decode holds two rows of the
/// file's samples rather than the whole inflated picture beside its result. Reads every
/// non-interlaced kind: grey, colour and palette pictures, with an alpha channel or a transparent
/// colour or neither, at 1 to 16 bits (16-bit samples keep their high byte). <see cref="Open"/>
/// gives null for an interlaced file, which the caller decodes whole instead.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private const int Grey = 0, Colour = 2, Palette = 3, GreyAlpha = 4, ColourAlpha = 6;
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly ZLibStream _inflate;
    /// <summary>
    /// _stride is the bytes of one row without its filter byte. _step is how far back the filters
    /// look for the "left" byte: a whole pixel, or one byte when pixels are smaller than that.
    /// 16-bit colour has a step of 6, 1-bit grey a step of 1.
    /// </summary>
    private readonly int _kind, _depth, _stride, _step;
    private readonly byte[] _palette;
    /// <summary>
    /// Null when no colour is transparent, otherwise one value for grey or three for colour, kept
    /// at the file's depth so they compare with raw samples.
    /// </summary>
    private readonly int[]? _transparent;
    /// <summary>
    /// Both start as zeros, which is what the filters expect above the first row. ReadRow swaps
    /// them, so no row is copied.
    /// </summary>
    private byte[] _previous, _current;

    private PngRows(Header header, byte[] palette, int[]? transparent, Stream file, int firstLength)
    {
        (Width, Height, _kind, _depth) = (header.Width, header.Height, header.Kind, header.Depth);
        int bits = _depth * Channels(_kind);
        // Rows start on a whole byte, so the bits are rounded up: 5 pixels at 2 bits are 10 bits
        // and take 2 bytes. The product is taken as a long because a wide row's bits can pass the
        // int range.
        _stride = (int)(((long)Width * bits + 7) / 8);
        _step = Math.Max(1, bits / 8);
        _palette = palette;
        _transparent = transparent;
        _previous = new byte[_stride];
        _current = new byte[_stride];
        _inflate = new ZLibStream(new IdatStream(file, firstLength), CompressionMode.Decompress);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Reads the file's header chunks up to its image data; null for an interlaced file.</summary>
    /// <exception cref="InvalidDataException">Not a PNG file, or one whose header is broken.</exception>
    public static PngRows? Open(Stream file)
    {
        Span<byte> head = stackalloc byte[8];
        if (file.ReadAtLeast(head, 8, throwOnEndOfStream: false) < 8 || !head.SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        Header? header = null;
        // Room for 256 entries whatever the file's palette holds, so an 8-bit sample can't index
        // past the end.
        byte[] palette = new byte[256 * 4];
        int colours = 0;
        int[]? transparent = null;
        while (true)
        {
            if (file.ReadAtLeast(head, 8, throwOnEndOfStream: false) < 8) throw new InvalidDataException("it ends before its image data");
            int length = BinaryPrimitives.ReadInt32BigEndian(head);
            string kind = System.Text.Encoding.ASCII.GetString(head[4..]);
            if (length < 0) throw new InvalidDataException("a chunk claims more than 2 GB");
            if (kind == "IDAT")
            {
                // This break and the IEND one stand outside the switch, so they leave the loop and
                // reach the exception at the end.
                if (header is not Header h) break;
                if (h.Kind == Palette && colours == 0) throw new InvalidDataException("a palette picture without its palette");
                // The stream now stands on the first byte of the IDAT body, and length tells
                // IdatStream how much of it is left.
                return h.Interlaced ? null : new PngRows(h, palette, transparent, file, length);
            }
            if (kind != "IHDR" && header == null) throw new InvalidDataException("its first chunk is not its header");
            if (kind == "IEND") break;
            byte[] body = kind is "IHDR" or "PLTE" or "tRNS" ? ReadBody(file, length) : [];
            switch (kind)
            {
                case "IHDR":
                    header = Header.Read(body);
                    break;
                case "PLTE":
                    colours = ReadPalette(body, palette);
                    break;
                case "tRNS":
                    transparent = ReadTransparency(body, header!.Value.Kind, palette, colours);
                    break;
                default:
                    // An upper-case first letter marks a chunk that a reader must understand to
                    // show the picture; others, such as gAMA, can be skipped.
                    if (char.IsAsciiLetterUpper(kind[0])) throw new InvalidDataException($"a chunk of a kind it cannot read ({kind})");
                    Skip(file, length);
                    break;
            }
            // Steps over the chunk's 4-byte checksum, so that the next read starts at a length
            // field.
            Skip(file, 4);
        }
        throw new InvalidDataException("it has no image data");
    }

    /// <summary>Fills <paramref name="rgba"/> (<see cref="Width"/> × 4 bytes) with the next row.</summary>
    /// <exception cref="InvalidDataException">The image data is broken or ends early.</exception>
    public void ReadRow(Span<byte> rgba)
    {
        (_previous, _current) = (_current, _previous);
        Span<byte> filter = stackalloc byte[1];
        if (_inflate.ReadAtLeast(filter, 1, throwOnEndOfStream: false) < 1
            || _inflate.ReadAtLeast(_current, _stride, throwOnEndOfStream: false) < _stride)
        {
            throw new InvalidDataException("the image data ends early");
        }
        // Done in place and before Expand, because the unfiltered bytes are also what the next row
        // is filtered against.
        Unfilter(filter[0], _current, _previous, _step);
        Expand(_current, rgba);
    }

    /// <summary>
    /// The inflater goes, but IdatStream does not close the file under it; that remains with
    /// whoever opened it.
    /// </summary>
    public void Dispose() => _inflate.Dispose();

    /// <summary>
    /// Runs from left to right so that row[i - step] is already restored when it is used. Sums wrap
    /// at 256, as the format requires: 250 + 10 gives 4.
    /// </summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (int i = step; i < row.Length; i++) row[i] += row[i - step];
                break;
            case 2:
                for (int i = 0; i < row.Length; i++) row[i] += above[i];
                break;
            case 3:
                // The two neighbours are added as ints, so 200 and 100 average to 150 instead of
                // wrapping first.
                for (int i = 0; i < row.Length; i++) row[i] += (byte)(((i >= step ? row[i - step] : 0) + above[i]) >> 1);
                break;
            case 4:
                // In the first pixel left and upLeft count as 0, and Paeth would then pick the
                // byte above anyway.
                for (int i = 0; i < row.Length; i++) row[i] += i >= step ? Paeth(row[i - step], above[i], above[i - step]) : above[i];
                break;
            default:
                throw new InvalidDataException($"a row filter of {filter}");
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft. For 10, 20 and 12 that is 18, so up (20)
    /// wins. Ties go to left, then up; another order would decode differently from how the file was
    /// encoded.
    /// </summary>
    private static byte Paeth(int left, int up, int upLeft)
    {
        int p = left + up - upLeft;
        int pa = Math.Abs(p - left), pb = Math.Abs(p - up), pc = Math.Abs(p - upLeft);
        return (byte)(pa <= pb && pa <= pc ? left : pb <= pc ? up : upLeft);
    }

    private void Expand(ReadOnlySpan<byte> row, Span<byte> rgba)
    {
        // Such a row already has the output's layout.
        if (_kind == ColourAlpha && _depth == 8)
        {
            row.CopyTo(rgba);
            return;
        }
        int channels = Channels(_kind);
        for (int x = 0; x < Width; x++)
        {
            int o = x * 4;
            if (_kind == Palette)
            {
                // Entries past the file's own colours are opaque black, so an index beyond them
                // still gives a pixel.
                _palette.AsSpan(Sample(row, x, 0, 1) * 4, 4).CopyTo(rgba.Slice(o, 4));
                continue;
            }
            int first = Sample(row, x, 0, channels);
            if (_kind is Grey or GreyAlpha)
            {
                byte g = Byte(first);
                (rgba[o], rgba[o + 1], rgba[o + 2]) = (g, g, g);
                // Compares the raw sample, not the byte: 0x1234 and 0x1200 both become 0x12, but
                // only an exact match is transparent.
                rgba[o + 3] = _kind == GreyAlpha ? Byte(Sample(row, x, 1, channels)) : _transparent?[0] == first ? (byte)0 : byte.MaxValue;
                continue;
            }
            int second = Sample(row, x, 1, channels), third = Sample(row, x, 2, channels);
            (rgba[o], rgba[o + 1], rgba[o + 2]) = (Byte(first), Byte(second), Byte(third));
            // The list pattern does not match null, so a picture without a transparent colour
            // comes out opaque.
            rgba[o + 3] = _kind == ColourAlpha ? Byte(Sample(row, x, 3, channels))
                : _transparent is [int r, int g2, int b] && (r, g2, b) == (first, second, third) ? (byte)0 : byte.MaxValue;
        }
    }

    /// <summary>Sample <paramref name="channel"/> of pixel <paramref name="x"/> at the file's depth.</summary>
    private int Sample(ReadOnlySpan<byte> row, int x, int channel, int channels)
    {
        switch (_depth)
        {
            case 8:
                return row[x * channels + channel];
            case 16:
                int at = (x * channels + channel) * 2;
                return (row[at] << 8) | row[at + 1];
            default:
                // Header lets depths under 8 through only for one-channel kinds, so channel plays
                // no part. The leftmost pixel sits in the high bits: at depth 2, pixel 5 starts at
                // bit 10, which is byte 1 shifted right by 4.
                int bit = x * _depth;
                return (row[bit >> 3] >> (8 - _depth - (bit & 7))) & ((1 << _depth) - 1);
        }
    }

    /// <summary>A sample at the file's depth as a byte: the high byte of 16 bits, low depths stretched to 0–255.</summary>
    private byte Byte(int sample) => _depth switch
    {
        16 => (byte)(sample >> 8),
        8 => (byte)sample,
        _ => (byte)(sample * 255 / ((1 << _depth) - 1)),
    };

    private static int Channels(int kind) => kind switch { Colour => 3, GreyAlpha => 2, ColourAlpha => 4, _ => 1 };

    private static int ReadPalette(byte[] body, byte[] palette)
    {
        if (body.Length % 3 != 0 || body.Length > 256 * 3) throw new InvalidDataException("a palette of the wrong length");
        int colours = body.Length / 3;
        for (int i = 0; i < 256; i++)
        {
            Span<byte> entry = palette.AsSpan(i * 4, 4);
            if (i < colours) (entry[0], entry[1], entry[2], entry[3]) = (body[i * 3], body[i * 3 + 1], body[i * 3 + 2], byte.MaxValue);
            else (entry[0], entry[1], entry[2], entry[3]) = (0, 0, 0, byte.MaxValue);
        }
        return colours;
    }

    /// <summary>The transparent grey or colour (palette pictures take their alphas into the palette instead).</summary>
    private static int[]? ReadTransparency(byte[] body, int kind, byte[] palette, int colours)
    {
        switch (kind)
        {
            case Palette:
                // Fewer alphas than colours is fine, as the rest stay at 255. With no palette read
                // yet colours is 0, so any alpha is refused.
                if (body.Length > colours) throw new InvalidDataException("more transparencies than palette colours");
                for (int i = 0; i < body.Length; i++) palette[i * 4 + 3] = body[i];
                return null;
            case Grey when body.Length == 2:
                return [BinaryPrimitives.ReadUInt16BigEndian(body)];
            case Colour when body.Length == 6:
                return [BinaryPrimitives.ReadUInt16BigEndian(body), BinaryPrimitives.ReadUInt16BigEndian(body.AsSpan(2)), BinaryPrimitives.ReadUInt16BigEndian(body.AsSpan(4))];
            default:
                throw new InvalidDataException("a transparency chunk that does not fit the picture's kind");
        }
    }

    private static byte[] ReadBody(Stream file, int length)
    {
        // Checked before allocating, since length is only the file's claim; the largest valid body
        // here is a palette of 768 bytes.
        if (length > 4096) throw new InvalidDataException("a header chunk over 4 KB");
        var body = new byte[length];
        if (file.ReadAtLeast(body, length, throwOnEndOfStream: false) < length) throw new InvalidDataException("it ends inside a chunk");
        return body;
    }

    private static void Skip(Stream file, int length)
    {
        // A seek past the end of a file does not fail by itself; the next chunk read comes up
        // short and throws.
        if (file.CanSeek) file.Seek(length, SeekOrigin.Current);
        else file.ReadExactly(new byte[length]);
    }

    /// <summary>The IHDR chunk: size, colour kind, depth and interlacing, checked against what PNG allows.</summary>
    private readonly record struct Header(int Width, int Height, int Kind, int Depth, bool Interlaced)
    {
        public static Header Read(byte[] body)
        {
            if (body.Length != 13) throw new InvalidDataException("a header of the wrong length");
            int width = BinaryPrimitives.ReadInt32BigEndian(body), height = BinaryPrimitives.ReadInt32BigEndian(body.AsSpan(4));
            int depth = body[8], kind = body[9];
            // The rest of the class relies on these pairs, as Sample unpacks low depths for a
            // single channel only.
            bool allowed = kind switch
            {
                Grey => depth is 1 or 2 or 4 or 8 or 16,
                Palette => depth is 1 or 2 or 4 or 8,
                Colour or GreyAlpha or ColourAlpha => depth is 8 or 16,
                _ => false,
            };
            if (!allowed) throw new InvalidDataException($"a colour kind of {kind} at {depth} bits");
            if (width <= 0 || height <= 0) throw new InvalidDataException($"a size of {width} x {height} pixels");
            if (body[10] != 0 || body[11] != 0 || body[12] > 1) throw new InvalidDataException("a compression, filter or interlace method it cannot read");
            return new Header(width, height, kind, depth, body[12] == 1);
        }
    }
}
