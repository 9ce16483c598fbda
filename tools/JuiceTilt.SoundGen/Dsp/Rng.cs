namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// SplitMix64: a tiny seeded generator. Every noise burst and every humanised velocity comes
/// from one of these, so the same seed always renders the same bytes on every machine.
/// </summary>
public sealed class Rng(ulong seed)
{
    private ulong _state = seed;

    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform white noise in [-1, 1).</summary>
    public double NextSigned() => NextDouble() * 2.0 - 1.0;

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    private ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
