/// <summary>The game's sounds.</summary>
public enum AudioType
{
    BG_MUSIC = 1,
    DONE_DRINK = 2,
    DRINK = 3,
    DROP_TOPPING = 4,
    FILL_DRINK = 5,
}
