/// <summary>One background: its id (its position; 0 is the live camera), its pictures and its lock flag.</summary>
public sealed class BackgroundContent
{
    public int id;
    public Sprite? iconUI;
    public Sprite? imgBg;
    public bool isLock;
    public string name = "";
}
