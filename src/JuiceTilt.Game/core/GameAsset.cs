/// <summary>Base of the game's authored data (the catalogues): read-only content registered with the data manager.</summary>
public abstract class GameAsset
{
}
