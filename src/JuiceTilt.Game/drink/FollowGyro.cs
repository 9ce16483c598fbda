/// <summary>
/// An object that follows the device's attitude about the screen's normal, through
/// <see cref="GyroManager"/>. At start it grows to a height of 50 over 4 s; then it records its
/// scale, keeps itself as <see cref="cache"/> and switches the gyroscope on. Each frame its
/// rotation is the attitude times the base rotation, turned half a turn about its forward axis;
/// <see cref="SetX"/>, <see cref="SetY"/> and <see cref="SetZ"/> pick the base axis.
/// </summary>
public sealed class FollowGyro : Component
{
    private static readonly Quaternion HalfTurn = Angles.FromZ(-180f);

    public Quaternion baseRotation = new(0f, 0f, -1f, -1f);
    public Transform? cache;
    public Vector3 recordedScale;

    protected override void OnStarted() => Transform.TweenScaleY(50f, 4f).OnComplete(() =>
    {
        cache = Transform;
        recordedScale = Transform.LocalScale;
        GyroManager.Instance.EnableGyro();
    });

    protected override void OnFrame() => Transform.LocalRotation = GyroManager.Instance.GetRotation() * baseRotation * HalfTurn;

    public void SetX() => SetBase(new Quaternion(1f, 0f, 0f, 0f));

    public void SetY() => SetBase(new Quaternion(0f, 1f, 0f, 0f));

    public void SetZ() => SetBase(new Quaternion(0f, 0f, 1f, 0f));

    private void SetBase(Quaternion rotation)
    {
        baseRotation = rotation;
        cache?.LocalScale = recordedScale;
    }

    /// <summary>Shrinks the object by 0.2 of height.</summary>
    public void DecreaseMask()
    {
        Runtime.Log.Error("======decrease");
        cache?.SetScaleY(Transform.LocalScale.Y - 0.2f);
    }
}
