/*
 * Checks playback timing of an audio source without a sound device, and the parsing of WAV data
 * into clips. The playback tests step a TestRuntime, whose frames last 0.25 s unless told
 * otherwise, and read IsPlaying between steps. The reader tests build a WAV image in memory with
 * Wav, bend one header value or the sample count, and look at what WavReader keeps or refuses.
 */
namespace JuiceTilt.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// Sixteen-bit mono at 1000 samples a second takes 2000 bytes a second, so Clip(0.5) holds 1000
    /// bytes.
    /// </summary>
    private static AudioClip Clip(double seconds) => new("beep", new byte[(int)(seconds * 1000) * 2], 1, 1000);

    [Fact]
    public void Without_a_sound_device_a_source_plays_for_its_clip_length_and_pausing_stops_the_clock()
    {
        using var t = new TestRuntime();
        AudioSource source = t.Runtime.Create("s").AddComponent<AudioSource>();
        source.Clip = Clip(1.0);
        source.Play();
        t.Frames(2);
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.False(source.IsPlaying);
        // Two seconds pass here, twice the clip's length. The source still has the 0.5 s left that
        // it had when paused, so it plays at 0.75 s and has ended at 1.0 s.
        t.Frames(8);
        source.UnPause();
        t.Frames(1);
        Assert.True(source.IsPlaying);
        t.Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_or_disabled()
    {
        using var t = new TestRuntime();
        AudioSource source = t.Runtime.Create("s").AddComponent<AudioSource>();
        source.Clip = Clip(0.5);
        source.Loop = true;
        source.Play();
        // Ten frames make 2.5 s, five times the clip's length.
        t.Frames(10);
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Wav_files_are_read_as_16_bit_pcm_and_other_formats_are_refused()
    {
        AudioClip clip = WavReader.Read("x", new MemoryStream(Wav(1, 16, 2, 22050, [100, -100])));
        Assert.Equal((2, 22050), (clip.Channels, clip.SampleRate));
        Assert.Equal([100, -100], clip.Samples.ToArray());
        // The samples are still written as 16-bit values, so the format and bit count in the
        // header are what differ from the file read above.
        Assert.Throws<InvalidDataException>(() => WavReader.Read("x", new MemoryStream(Wav(3, 32, 2, 22050, [100, -100]))));
    }

    [Theory]
    [InlineData(2, 3, 2)] // a torn last frame of a stereo file is left out, so the sound device takes the rest
    [InlineData(1, 3, 3)]
    [InlineData(2, 1, 0)]
    public void A_wav_clip_holds_whole_frames_only(short channels, int samplesInFile, int samplesKept)
    {
        short[] samples = [.. Enumerable.Range(1, samplesInFile).Select(i => (short)i)];
        AudioClip clip = WavReader.Read("x", new MemoryStream(Wav(1, 16, channels, 22050, samples)));
        Assert.Equal(samples[..samplesKept], clip.Samples.ToArray());
    }

    /// <summary>
    /// Offset 40 is the data chunk's size: 12 bytes of RIFF header, 24 of format chunk and 4 of
    /// chunk name come before it.
    /// </summary>
    [Fact]
    public void A_data_chunk_that_claims_more_than_the_file_holds_gives_what_is_there()
    {
        byte[] file = Wav(1, 16, 1, 22050, [5, 6, 7]);
        // A size past two gigabytes reads as negative in the chunk's signed field.
        BitConverter.GetBytes(-2).CopyTo(file, 40);
        Assert.Equal([5, 6, 7], WavReader.Read("x", new MemoryStream(file)).Samples.ToArray());
    }

    /// <summary>
    /// With no channels or no rate, neither a frame size nor a length could be worked out.
    /// </summary>
    [Theory]
    [InlineData(0, 22050)]
    [InlineData(-2, 22050)]
    [InlineData(2, 0)]
    public void A_wav_file_without_channels_or_rate_is_refused(short channels, int rate) =>
        Assert.Throws<InvalidDataException>(() => WavReader.Read("x", new MemoryStream(Wav(1, 16, channels, rate, [1, 2]))));

    /// <summary>
    /// Builds a 44-byte header followed by the samples. The field order matters, since one test
    /// overwrites the data size by its offset.
    /// </summary>
    private static byte[] Wav(short format, short bits, short channels, int rate, short[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray()); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write(format); w.Write(channels); w.Write(rate);
        w.Write(rate * 4); w.Write((short)4); w.Write(bits);
        w.Write("data"u8.ToArray()); w.Write(samples.Length * 2);
        foreach (short sample in samples) w.Write(sample);
        return ms.ToArray();
    }
}
