/// <summary>One topping: its id (its position), panel and popup pictures, the object dropped into the glass, and its lock flag.</summary>
public sealed class ToppingContent
{
    public int id;
    public Sprite? iconTopping;
    public Sprite? sprTopping;
    public Transform? template;
    public bool isLock;
    public string name = "";
}
