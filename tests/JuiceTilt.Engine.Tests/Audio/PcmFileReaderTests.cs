/*
 * Checks how PcmFileReader streams raw sound from a file in chunks, loops it, and copes with a
 * file that has shrunk. Reader declares 20 bytes of sound after a 4-byte header, whatever the
 * stream really holds, so a shorter stream plays the part of a cut file. Consecutive byte values
 * let Runs turn each chunk into text that shows order, gaps and restarts.
 */
namespace JuiceTilt.Engine.Tests;

public class PcmFileReaderTests
{
    // A stereo sound of five frames (bytes 1..20) behind a four-byte header.
    private static readonly byte[] File = [9, 9, 9, 9, .. Enumerable.Range(1, 20).Select(i => (byte)i)];

    /// <summary>
    /// A frame is 4 bytes, two channels of 16 bits. A 6-byte chunk therefore takes 4 bytes, while a
    /// looping 8-byte chunk that meets the end after 17-20 is filled up with 1-4.
    /// </summary>
    [Theory]
    [InlineData(false, 8, 3, "1-8 9-16 17-20")]
    [InlineData(true, 8, 4, "1-8 9-16 17-20,1-4 5-12")]
    [InlineData(true, 12, 2, "1-12 13-20,1-4")]
    [InlineData(false, 6, 5, "1-4 5-8 9-12 13-16 17-20")] // chunks are cut to whole frames
    public void A_sound_is_read_in_whole_frames_and_a_looping_one_starts_over_at_its_end(bool loop, int chunkBytes, int chunks, string expected)
    {
        using var reader = Reader(new MemoryStream(File), loop, new Log());
        var chunk = new byte[chunkBytes];
        var read = new List<string>();
        for (int i = 0; i < chunks; i++) read.Add(Runs(chunk.AsSpan(0, reader.Read(chunk))));
        Assert.Equal(expected, string.Join(" ", read));
        // One more read tells the two kinds apart: a finished sound gives 0 bytes and sets Ended,
        // a looping one does not.
        Assert.Equal(!loop, reader.Read(chunk) == 0 && reader.Ended);
    }

    [Theory]
    [InlineData(false, "1-8 9-12", true)]
    [InlineData(true, "1-8 9-12,1-4", false)]
    public void A_file_cut_short_after_the_start_is_told_once_and_the_sound_ends_or_starts_over_there(bool loop, string expected, bool ended)
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);
        // Sixteen bytes leave 12 of sound where 20 were declared, so the second read meets the end
        // after 9-12.
        using var reader = Reader(new MemoryStream(File[..16]), loop, log);
        var chunk = new byte[8];
        string read = Runs(chunk.AsSpan(0, reader.Read(chunk))) + " " + Runs(chunk.AsSpan(0, reader.Read(chunk)));
        // Five more reads take a looping sound from byte 16 to byte 56 and past the short end at
        // 24, 36 and 48, yet the log must still hold one error.
        for (int i = 0; i < 5; i++) reader.Read(chunk);
        Assert.Equal(expected, read);
        Assert.Equal(ended, reader.Ended);
        Assert.Single(memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("shorter than when the game started"));
    }

    /// <summary>
    /// Going back to the start yields no bytes here, so a reader that kept looping until its chunk
    /// was full would never return.
    /// </summary>
    [Fact]
    public void A_looping_sound_whose_file_is_emptied_ends_rather_than_spinning()
    {
        using var reader = Reader(new MemoryStream(File[..4]), loop: true, new Log());
        Assert.Equal(0, reader.Read(new byte[8]));
        Assert.True(reader.Ended);
    }

    private static PcmFileReader Reader(Stream stream, bool loop, Log log)
    {
        var file = new PcmFile("music.wav", 4, 20);
        return new PcmFileReader(new AudioClip("music", file, 2, 1000), file, loop, log, stream);
    }

    /// <summary>Bytes as runs of consecutive values ("1-8"), a restart as a comma.</summary>
    private static string Runs(ReadOnlySpan<byte> bytes)
    {
        var runs = new List<string>();
        // Each pass takes the longest run from i and goes on behind it. The bytes 17, 18, 19, 20,
        // 1, 2 give "17-20,1-2", and an empty span gives an empty string.
        for (int i = 0; i < bytes.Length;)
        {
            int j = i;
            while (j + 1 < bytes.Length && bytes[j + 1] == bytes[j] + 1) j++;
            runs.Add($"{bytes[i]}-{bytes[j]}");
            i = j + 1;
        }
        return string.Join(",", runs);
    }
}
