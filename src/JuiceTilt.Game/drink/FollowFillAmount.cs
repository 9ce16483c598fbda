/// <summary>Keeps its object at the height of the liquid surface, between the fill-0 and fill-1 markers.</summary>
public sealed class FollowFillAmount : Component
{
    public Transform? _bot;
    public Transform? _top;
    public Image? _image;

    protected override void OnAfterFrame()
    {
        if (_bot == null || _top == null || _image == null) return;
        float f = Math.Clamp(_image.FillAmount, 0f, 1f);
        Vector3 p = Transform.LocalPosition;
        float bot = _bot.LocalPosition.Y, top = _top.LocalPosition.Y;
        Transform.LocalPosition = p with { Y = bot + (top - bot) * f };
    }
}
