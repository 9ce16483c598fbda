namespace JuiceTilt.ArtGen.Style;

/// <summary>Choices drawn from a seeded generator: picking from a list and yes/no decisions.</summary>
public static class RandomPicks
{
    /// <summary>An int in [0, count).</summary>
    public static int Next(this SeededRandom rng, int count) => (int)(rng.NextUInt() % (uint)count);

    /// <summary>True with the given probability.</summary>
    public static bool Chance(this SeededRandom rng, float probability) => rng.NextFloat() < probability;
}
