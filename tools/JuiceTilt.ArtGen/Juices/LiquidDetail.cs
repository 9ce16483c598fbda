namespace JuiceTilt.ArtGen.Juices;

/// <summary>What floats in a juice: it makes each liquid recognisable even in a close-up.</summary>
public enum LiquidDetail
{
    Pulp,
    Fizz,
    TinySeeds,
    KiwiSeeds,
    BigSeeds,
    GelSeeds,
    Arils,
    Milky,
    Matcha,
    SkinFlecks,
}
