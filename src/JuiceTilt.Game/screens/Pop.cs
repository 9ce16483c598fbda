/// <summary>
/// The little scale pops of the menus: from a squashed start scale through a chain of uniform
/// scales. With reduced motion (the player's setting) a pop holds its target still at full size
/// for the same time, so what follows a pop happens exactly when it would have.
/// </summary>
public static class Pop
{
    public static readonly (float Scale, float Seconds)[] JuiceIn = [(1.15f, 0.2f), (0.85f, 0.2f), (1f, 0.2f)];
    public static readonly (float Scale, float Seconds)[] Button = [(0.75f, 0.2f), (1.25f, 0.2f), (1f, 0.2f)];
    public static readonly (float Scale, float Seconds)[] Arrow = [(0.75f, 0.1f), (1.25f, 0.1f), (1f, 0.25f)];
    public static readonly (float Scale, float Seconds)[] Emoji = [(1.1f, 0.5f), (0.95f, 0.5f), (1f, 0.25f)];

    public static readonly (float Scale, float Seconds)[] PopupIn = [(1.25f, 0.25f), (0.75f, 0.25f), (1f, 0.25f)];

    public static readonly Vector3 SquashedX = new(0f, 1f, 1f);
    public static readonly Vector3 SquashedY = new(1f, 0f, 1f);

    /// <summary>Stops the transform's tweens, sets the start scale, then plays the chain, each step after the last.</summary>
    public static Sequence Play(Transform target, Vector3 start, (float Scale, float Seconds)[] chain)
    {
        target.Owner.Runtime.Tweens.Kill(target);
        bool still = IsStill(target);
        target.LocalScale = still ? Vector3.One : start;
        Sequence sequence = target.Owner.Runtime.Tweens.Sequence();
        foreach ((float scale, float seconds) in chain) sequence.Append(target.TweenScale(still ? 1f : scale, seconds));
        sequence.SetTarget(target);
        return sequence;
    }

    /// <summary>A popup closing: from its scale down to 0.75, up to 1.25, then squashed flat across; <paramref name="done"/> runs at the end.</summary>
    public static Sequence PopupOut(Transform target, Action done)
    {
        target.Owner.Runtime.Tweens.Kill(target);
        Sequence sequence = target.Owner.Runtime.Tweens.Sequence();
        bool still = IsStill(target);
        sequence.Append(target.TweenScale(still ? 1f : 0.75f, 0.25f)).Append(target.TweenScale(still ? 1f : 1.25f, 0.25f));
        sequence.Append(target.TweenScale(still ? target.LocalScale : SquashedX, 0.15f));
        sequence.SetTarget(target);
        sequence.OnComplete(done);
        return sequence;
    }

    private static bool IsStill(Transform target) =>
        target.Owner.Runtime.Services.TryGet(out DesktopSettings? settings) && settings.ReducedMotion;
}
