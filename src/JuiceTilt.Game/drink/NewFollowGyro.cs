/// <summary>
/// The earlier, reduced mask-follow glass: the mask grows to a height of 1500 in half a second,
/// then turns by adding up the gyroscope's turning rate, its foot snapping between its anchors
/// (local positions set in the scene) as it tips; bubbles rise from its foot every half second
/// and the foam rides on its top. It keeps gravity as it is, never finishes and never refills.
/// </summary>
public sealed class NewFollowGyro : Component
{
    public Transform? cache;
    public Vector3 bottomLeft, bottomRight, bottomCenter, topLeft, topRight, topCenter;
    public Transform? up;
    public Foams? foams;
    public Transform? foamTrans;

    /// <summary>Where bubbles rise: they start at the mask's foot but are not stretched with its height.</summary>
    public Transform? _bubbleContains;
    public Vector3 previousEulerAngles, gyroInput, targetEulerAngles;
    public Vector2 angleVec2;
    public readonly CornerSnap snap = new(wideCentre: false);
    public float time = 1f;
    public TypePool typePool;

    protected override void OnStarted()
    {
        Transform.LocalPosition = bottomCenter;
        cache = Transform;
        Transform.TweenScaleY(1500f, 0.5f).OnComplete(() => NewGyroManager.Instance.EnableGyro());
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        MaskBubble.Emit(ref time, dt, 0.5f, Transform, _bubbleContains, ref typePool);
        Vector3 upward = Transform.Up;
        angleVec2 = new Vector2(upward.X, upward.Y);
        int angle = CornerSnap.AngleOf(angleVec2);
        foams?.OnUpdateFoams(foamTrans!.Position, new Vector3(0f, 0f, angle - 90));
        bool fromTop = snap.IsTopMode;
        Log(fromTop ? "Top Angle:{0}" : "Bottom Angle:{0}", angle);
        // A snap meeting the last snap's angle still lets the glass turn, or it would stay frozen there.
        snap.Snap(angle, out GlassCorner? corner);
        if (corner is GlassCorner to)
        {
            if (Message(fromTop, to) is string message) Log(message, angle);
            Transform.LocalPosition = to switch
            {
                GlassCorner.BottomLeft => bottomLeft,
                GlassCorner.BottomRight => bottomRight,
                GlassCorner.TopLeft => topLeft,
                GlassCorner.TopRight => topRight,
                _ => bottomCenter,
            };
        }
        previousEulerAngles = Transform.EulerAngles;
        gyroInput = new Vector3(0f, 0f, NewGyroManager.Instance.GetZGyroRotation());
        targetEulerAngles = previousEulerAngles with { Z = previousEulerAngles.Z + dt * gyroInput.Z * Angles.Rad2Deg };
        Transform.EulerAngles = targetEulerAngles;
    }

    /// <summary>What each move of the foot says in the debug log; the moves to a top corner from the bottom say nothing.</summary>
    private static string? Message(bool fromTop, GlassCorner to) => (fromTop, to) switch
    {
        (true, GlassCorner.BottomLeft) => "Top left -> bottomL",
        (true, GlassCorner.TopRight) => "Top left -> topR",
        (true, GlassCorner.TopLeft) => "Top right -> topL",
        (true, GlassCorner.BottomRight) => "Top right -> botR",
        (false, GlassCorner.BottomCenter) => "Center",
        (false, GlassCorner.BottomLeft) => "Left",
        (false, GlassCorner.BottomRight) => "Right",
        _ => null,
    };

    // Lines every frame, so they go to the debug level only (and are not even made below it).
    private void Log(string format, int angle)
    {
        if (Runtime.Log.WantsLevel(LogLevel.Debug)) Runtime.Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, angle));
    }

    /// <summary>One drain step: the mask loses <paramref name="offset"/> of height, and all but nothing is left at 126 or less.</summary>
    public void DecreaseMask(float offset)
    {
        float h = Transform.LocalScale.Y - offset;
        Transform.SetScaleY(h <= NewMaskFollowGyro.DoneHeight ? NewMaskFollowGyro.EmptyHeight : h);
    }
}
