public static partial class FrameWorkUtility
{
    private const float PunchSeconds = 0.15f;
    private const int PunchSwings = 2;

    /// <summary>
    /// Moves and turns <paramref name="tf"/> onto where <paramref name="target"/> is now, over
    /// <paramref name="duration"/> after <paramref name="delay"/>; <paramref name="OnCompleted"/> runs when the turn ends.
    /// </summary>
    public static void DoTransform(Transform tf, Transform target, float duration, float delay, Action? OnCompleted)
    {
        tf.TweenMove(target.Position, duration).SetDelay(delay);
        WhenDone(tf.TweenRotate(target.EulerAngles, duration).SetDelay(delay), OnCompleted);
    }

    /// <summary>As <see cref="DoTransform"/>, onto the target's local position and rotation.</summary>
    public static void DoLocalTransform(Transform tf, Transform target, float duration, float delay, Action? OnCompleted)
    {
        tf.TweenLocalMove(target.LocalPosition, duration).SetDelay(delay);
        WhenDone(tf.TweenLocalRotate(target.LocalEulerAngles, duration).SetDelay(delay), OnCompleted);
    }

    /// <summary>
    /// A quick pop: stops the object's tweens, then swings its scale out by <paramref name="punch"/>
    /// and back twice over 0.15 s, as far back as out, dying away to the scale it had.
    /// </summary>
    public static void DOPunchScaleEff(Transform? target, float punch, Ease ease)
    {
        if (target == null || target.Owner.IsDestroyed) return;
        TweenEngine tweens = target.Owner.Runtime.Tweens;
        tweens.Kill(target);
        Vector3 rest = target.LocalScale;
        var amount = new Vector3(punch);
        tweens.Float(0f, 1f, PunchSeconds, t => target.LocalScale = rest + amount * PunchSwing(t)).SetEase(ease).SetTarget(target);
    }

    /// <summary>
    /// Grows or shrinks a bar to <paramref name="percent"/> of <paramref name="max"/> wide: at once
    /// without a duration, else over <paramref name="duration"/> seconds in a routine of <paramref name="host"/>.
    /// </summary>
    public static RoutineHandle DOProgress(RectTransform rtf, float max, float percent, Component host, float duration)
    {
        float width = max * percent;
        if (duration <= 0f)
        {
            SetWidth(rtf, width);
            return default;
        }
        float start = rtf.Size.X;
        return host.StartRoutine(IE_Progress(host.Time, duration, t => SetWidth(rtf, start + (width - start) * t), null));
    }

    private static void WhenDone(Tween tween, Action? done)
    {
        if (done != null) tween.OnComplete(done);
    }

    /// <summary>How far out a punch is at progress <paramref name="t"/>: swinging either way, shrinking to rest at 1.</summary>
    private static float PunchSwing(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return (1f - t) * MathF.Sin(MathF.Tau * PunchSwings * t);
    }

    private static void SetWidth(RectTransform rtf, float width) =>
        rtf.SizeDelta = rtf.SizeDelta with { X = rtf.SizeDelta.X + width - rtf.Size.X };
}
