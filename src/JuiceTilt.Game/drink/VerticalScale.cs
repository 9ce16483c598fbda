/// <summary>The vertical scale of an object (how much juice a mask-follow glass holds) and its tween.</summary>
public static class VerticalScale
{
    public static void SetScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    public static Tween TweenScaleY(this Transform t, float y, float duration) =>
        t.Owner.Runtime.Tweens.To(() => t.LocalScale.Y, t.SetScaleY, y, duration).SetTarget(t);
}
