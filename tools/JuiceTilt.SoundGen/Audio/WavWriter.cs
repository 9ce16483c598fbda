/*
 * Encodes the whole file in memory, with header sizes computed up front from the sample counts, so
 * the disk is touched only once encoding has succeeded.
 */
using System.Text;

namespace JuiceTilt.SoundGen.Audio;

/// <summary>
/// Writes the canonical 44-byte-header RIFF/WAVE file with interleaved 16-bit PCM, the format
/// every audio backend the game may use reads without conversion.
/// </summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short PcmFormatTag = 1;

    public static void Write(string path, short[][] channels)
    {
        File.WriteAllBytes(path, Encode(channels));
    }

    public static byte[] Encode(short[][] channels)
    {
        var channelCount = (short)channels.Length;
        // The first channel sets the length for all: a longer one is cut, a shorter one throws in
        // the sample loop.
        var frames = channels[0].Length;
        var blockAlign = (short)(channelCount * BitsPerSample / 8);
        var dataBytes = frames * blockAlign;

        using var stream = new MemoryStream(44 + dataBytes);
        using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write(Encoding.ASCII.GetBytes("RIFF"));
            // Counts the bytes after this field, so the header adds 44 - 8 = 36; 100 stereo frames
            // give 400 data bytes and 436 here.
            writer.Write(36 + dataBytes);
            writer.Write(Encoding.ASCII.GetBytes("WAVE"));
            writer.Write(Encoding.ASCII.GetBytes("fmt "));
            writer.Write(16);
            writer.Write(PcmFormatTag);
            writer.Write(channelCount);
            writer.Write(AudioFormat.SampleRate);
            writer.Write(AudioFormat.SampleRate * blockAlign);
            writer.Write(blockAlign);
            writer.Write(BitsPerSample);
            writer.Write(Encoding.ASCII.GetBytes("data"));
            writer.Write(dataBytes);
            for (var frame = 0; frame < frames; frame++)
            {
                // Frame outside, channel inside gives the order L0 R0 L1 R1; BinaryWriter emits
                // the little-endian bytes RIFF needs.
                foreach (var channel in channels)
                {
                    writer.Write(channel[frame]);
                }
            }
        }

        return stream.ToArray();
    }
}
