/// <summary>One juice: its pictures for menus, inside the glass and beside it, and its foam tint.</summary>
public sealed class JuiceContent
{
    public JuiceType type;
    public Sprite? iconUIJuice;
    public Sprite? juiceBG;
    public Sprite? juiceEmoji;
    public Color color = Color.White;

    /// <summary>The juice's display name, for logs and the window title.</summary>
    public string name = "";
}
