/*
 * Builds tweens from a getter and setter over one property and starts them on the tween engine of
 * the object's own runtime. The end value is fixed at the call, but the getter is read only when
 * the tween first runs after its delay, so it starts from wherever the object is by then. Nothing
 * changes during the call itself: even a zero duration lands on the engine's next update. The
 * target set last is what Kill, IsTweening and the destroyed-object check match on.
 */
using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>Tween helpers for transforms and UI parts; each tween is targeted at the object it moves.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Rect transforms bind to this overload too, so their engine is found through the owning scene
    /// object.
    /// </summary>
    private static TweenEngine Tweens(Transform t) => t.Owner.Runtime.Tweens;
    private static TweenEngine Tweens(Component c) => c.Runtime.Tweens;

    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        Tweens(t).To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens(t).To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter rereads the position each time and replaces only X, so an X and a Y tween can run
    /// together on one transform.
    /// </summary>
    public static Tween TweenMoveX(this Transform t, float x, float duration) =>
        Tweens(t).To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static Tween TweenMoveY(this Transform t, float y, float duration) =>
        Tweens(t).To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) =>
        Tweens(t).To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) =>
        Tweens(t).To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens(t).To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Scales all three axes alike: 2 becomes (2, 2, 2).
    /// </summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Turns to the given Euler angles (degrees) by the shortest way.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 euler, float duration) =>
        Tweens(t).Play(new ValueTween<Quaternion>(() => t.Rotation, v => t.Rotation = v, Angles.FromEuler(euler), duration, Quaternion.Slerp))
            .SetTarget(t);

    /// <summary>
    /// The angles become one quaternion, so whole turns are lost: from 0, a turn to 270 goes 90
    /// degrees the other way, and 360 does not spin.
    /// </summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 euler, float duration) =>
        Tweens(t).Play(new ValueTween<Quaternion>(() => t.LocalRotation, v => t.LocalRotation = v, Angles.FromEuler(euler), duration, Quaternion.Slerp))
            .SetTarget(t);

    public static Tween TweenAnchoredPosition(this RectTransform t, Vector2 end, float duration) =>
        Tweens(t).To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).SetTarget(t);

    public static Tween TweenAnchoredY(this RectTransform t, float y, float duration) =>
        Tweens(t).To(() => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, y, duration).SetTarget(t);

    public static Tween TweenSize(this RectTransform t, Vector2 end, float duration) =>
        Tweens(t).To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration).SetTarget(t);

    /// <summary>
    /// The target is the image, not its transform, so killing by transform leaves this running.
    /// </summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tweens(image).To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a TweenFade running on the same
    /// image.
    /// </summary>
    public static Tween TweenColor(this Image image, Color end, float duration) =>
        Tweens(image).To(() => image.Color, v => image.Color = v, end, duration).SetTarget(image);

    public static Tween TweenFade(this Image image, float alpha, float duration) =>
        Tweens(image).To(() => image.Color.A, v => image.Color = image.Color with { A = v }, alpha, duration).SetTarget(image);

    /// <summary>
    /// The group clamps alpha to 0..1, so an overshooting ease such as OutBack is cut flat at 1.
    /// Fading to 0 leaves BlocksInput as it was.
    /// </summary>
    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens(group).To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tweens(slider).To(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);
}
