/// <summary>Remembers the juice chosen for free play and counts the toppings in the current glass.</summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    /// <summary>Topping count at which a DIY glass counts as full.</summary>
    public const int LimitItem = 15;

    private JuiceContent? data;

    /// <summary>Toppings placed into the current glass.</summary>
    public int amountToppingItem;

    /// <summary>Keeps the chosen juice, starts an empty glass and loads free play at once.</summary>
    public void StartGame(JuiceContent data)
    {
        this.data = data;
        amountToppingItem = 0;
        Runtime.Scenes.LoadNow(Constant.GamePlay_Scene);
    }

    public JuiceContent? GetCurrentJuice() => data;

    public bool IsFull() => amountToppingItem > LimitItem - 1;
}
