namespace JuiceTilt.ArtGen.Style;

/// <summary>
/// A tiny xorshift generator. Every random detail (seeds, bubbles, flecks) comes from one of
/// these with a fixed seed, so the pictures are byte-for-byte the same on every run.
/// </summary>
public sealed class SeededRandom
{
    private uint _state;

    public SeededRandom(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
        for (int i = 0; i < 4; i++) NextUInt();
    }

    /// <summary>Derives a seed from a name, so each asset gets its own stable stream.</summary>
    public static SeededRandom For(string name, uint salt = 0)
    {
        uint h = 2166136261u ^ salt;
        foreach (char ch in name) h = (h ^ ch) * 16777619u;
        return new SeededRandom(h);
    }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) / 16777216f;

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>An int in [0, count).</summary>
    public int Next(int count) => (int)(NextUInt() % (uint)count);

    /// <summary>True with the given probability.</summary>
    public bool Chance(float p) => NextFloat() < p;
}
