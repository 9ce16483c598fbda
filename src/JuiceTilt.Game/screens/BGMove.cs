/// <summary>A decoration that drifts its object's world x back and forth forever, linearly.</summary>
public sealed class BGMove : Component
{
    public float minX = 6.9f;
    public float maxX = -6.9f;
    public float speedMove = 12f;

    protected override void OnStarted() => Move();

    public void Move()
    {
        Transform.TweenMoveX(maxX, speedMove).SetEase(Ease.Linear).OnComplete(() =>
            Transform.TweenMoveX(minX, 2f * speedMove).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo));
    }
}
