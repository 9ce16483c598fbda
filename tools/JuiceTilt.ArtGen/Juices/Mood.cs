namespace JuiceTilt.ArtGen.Juices;

/// <summary>The face a juice pulls on its emoji, chosen to match how it tastes.</summary>
public enum Mood
{
    Happy,
    Grin,
    Love,
    Laugh,
    Blissful,
    Starry,
    Surprised,
    Sour,
    Cheeky,
    Shy,
    Cool,
    Wink,
    Calm,
}
