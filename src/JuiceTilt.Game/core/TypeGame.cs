/// <summary>The play mode the player chose on the home screen.</summary>
public enum TypeGame
{
    Normal = 0,
    DIY = 1,
}
