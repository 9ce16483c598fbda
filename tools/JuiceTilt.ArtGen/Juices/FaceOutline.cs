namespace JuiceTilt.ArtGen.Juices;

/// <summary>The outline of a juice's emoji: round like most fruit, or the fruit's own shape where a circle would not say which fruit it is.</summary>
public enum FaceOutline
{
    Round,
    Apple,
    Strawberry,
}
