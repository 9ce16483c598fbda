/// <summary>The project's object tags: seven built in, five of the game's own.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Respawn = "Respawn";
    public const string Finish = "Finish";
    public const string EditorOnly = "EditorOnly";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
    public const string GameController = "GameController";
    /// <summary>
    /// This and the four tags below share their text with layers in Layers, but an object's tag and
    /// its layer are separate settings.
    /// </summary>
    public const string Water = "Water";
    public const string BoundTop = "BoundTop";
    public const string Mask = "Mask";
    public const string Foam = "Foam";
    public const string Bubble = "Bubble";

    /// <summary>
    /// Filled by hand in declaration order, so a new constant must be added here too.
    /// </summary>
    public static readonly IReadOnlyList<string> List =
    [
        Untagged, Respawn, Finish, EditorOnly, MainCamera, Player, GameController, Water, BoundTop, Mask, Foam, Bubble,
    ];
}
