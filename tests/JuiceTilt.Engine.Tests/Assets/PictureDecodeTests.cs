/*
 * Checks the engine's PNG decoding by comparing pixels, with StbImageSharp's whole-picture decoder
 * as the reference. TestPng builds the files from random rows with fixed seeds, so a failure
 * repeats with the same bytes, and Write puts them in a temporary folder that lasts for one test
 * case. The reference gives straight alpha and is premultiplied before the comparison. Interlaced
 * files are compared with plain ones of the same pixels, and damaged files must raise an error
 * that tells what is wrong.
 */
using StbImageSharp;

namespace JuiceTilt.Engine.Tests;

public class PictureDecodeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "juicetilt-png-" + Guid.NewGuid().ToString("N"));

    public PictureDecodeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>kind, depth, palette colours (0: none), transparency chunk.</summary>
    public static TheoryData<int, int, int, byte[]?> Kinds => new()
    {
        { 0, 1, 0, null },
        { 0, 4, 0, [0, 5] },
        { 0, 8, 0, [0, 77] },
        { 0, 16, 0, null },
        { 2, 8, 0, [0, 1, 0, 2, 0, 3] },
        { 2, 16, 0, null },
        { 3, 2, 4, [0, 128] },
        { 3, 8, 256, null },
        { 4, 8, 0, null },
        { 4, 16, 0, null },
        { 6, 8, 0, null },
        { 6, 16, 0, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_file_decodes_row_by_row_to_the_whole_picture_decoders_pixels_premultiplied(int kind, int depth, int colours, byte[]? transparency)
    {
        const int width = 13, height = 11;
        // Samples per pixel: three for RGB, two for grey with alpha, four for RGBA, and one for
        // grey or a palette index.
        int channels = kind switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        var random = new Random(kind * 100 + depth);
        // Rows are packed and rounded up to whole bytes: 13 pixels of 1 bit take (13 + 7) / 8 = 2
        // bytes. A width of 13 leaves unused bits at the end of the rows below 8 bits, which the
        // decoder must skip.
        byte[][] rows = [.. Enumerable.Range(0, height).Select(_ => RandomRow((width * depth * channels + 7) / 8, random))];
        byte[]? palette = colours == 0 ? null : [.. Enumerable.Range(0, colours * 3).Select(_ => (byte)random.Next(256))];
        string path = Write("kind", TestPng.Encode(width, height, kind, depth, rows, palette, transparency));

        Assert.Equal(Premultiplied(WholeDecode(path)), Decode(path, width, height, 0));
    }

    [Fact]
    public void An_interlaced_file_is_decoded_whole_and_reduced_like_any_other()
    {
        const int width = 10, height = 9;
        var random = new Random(7);
        byte[][] rows = [.. Enumerable.Range(0, height).Select(_ => RandomRow(width * 4, random))];
        string plain = Write("plain", TestPng.Encode(width, height, 6, 8, rows));
        // Both files hold the same pixels, so only the storage order differs. InterlacedRows steps
        // 4 bytes a pixel, which ties this test to 8-bit RGBA, and 10 × 9 is large enough for all
        // seven passes to hold pixels.
        string interlaced = Write("interlaced", TestPng.Encode(width, height, 6, 8, TestPng.InterlacedRows(rows, width), interlaced: true));

        for (int level = 0; level <= TextureDetail.CoarsestLevel; level++) Assert.Equal(Decode(plain, width, height, level), Decode(interlaced, width, height, level));
    }

    [Theory]
    [InlineData("ends early", 100)]
    [InlineData("a chunk of a kind it cannot read", -1)]
    public void A_broken_file_is_a_clear_error(string message, int cut)
    {
        var random = new Random(3);
        byte[] file = TestPng.Encode(16, 16, 6, 8, [.. Enumerable.Range(0, 16).Select(_ => RandomRow(64, random))]);
        // The last 100 bytes are the 12-byte end chunk, a 4-byte checksum and 84 bytes of
        // compressed data, so the second image chunk is shorter than it claims. In the other case,
        // offset 37 is 8 bytes of signature, 25 of header chunk and 4 of the comment's length; a
        // change to what TestPng writes first would move it.
        if (cut > 0) file = file[..^cut];
        else "ZzZZ"u8.CopyTo(file.AsSpan(37)); // the comment chunk's kind, made critical and unknown
        string path = Write("broken", file);

        var e = Assert.Throws<InvalidDataException>(() => Decode(path, 16, 16, 0));
        Assert.Contains(message, e.Message);
    }

    /// <summary>Random samples; any byte is a valid index into the tests' palettes (4 colours at 2 bits, 256 at 8).</summary>
    private static byte[] RandomRow(int length, Random random)
    {
        var row = new byte[length];
        random.NextBytes(row);
        return row;
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder, name + ".png");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Decode(string path, int width, int height, int level)
    {
        using DecodedPixels pixels = new PictureFile(path, path, new Log()).Decode(width, height, level);
        // Copied out, because the pixels are disposed on return.
        return pixels.Span.ToArray();
    }

    private static byte[] WholeDecode(string path)
    {
        using FileStream stream = File.OpenRead(path);
        // Asking for RGBA brings grey, palette and 16-bit files to the same four bytes a pixel as
        // the engine's output.
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha).Data;
    }

    private static byte[] Premultiplied(byte[] straight)
    {
        var target = new byte[straight.Length];
        // Uses the engine's own rounding, so a difference points to the decoding; the rounding has
        // its own test in TextureDetailTests.
        TextureDetail.Premultiply(straight, target);
        return target;
    }
}
