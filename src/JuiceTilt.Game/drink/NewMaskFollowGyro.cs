/// <summary>
/// The mask-follow glass: the juice is a mask standing on its foot, its vertical scale the height
/// of juice in pixels, turned by adding up the gyroscope's turning rate. It fills to 78 % of the
/// screen's height in 10 s, then follows the device's turns; as the juice tips, its foot snaps to
/// the low corner (<see cref="snap"/>) and gravity points there. The drinking zone drinks it
/// down; at 126 pixels or less it asks for the "drink_done" interstitial, once a glass, and the
/// glass is done when that completes; a shake of the empty glass refills it. A device turning not
/// at all (no gyroscope) keeps the juice upright.
/// States: filling (<see cref="isRestarting"/>: untilted), live, empty (<see cref="isRestart"/>).
/// </summary>
public sealed class NewMaskFollowGyro : Component
{
    public const float FullShare = 0.78f;
    public const float EmptyHeight = 0.001f;
    public const float DoneHeight = 126f;
    private const float Gravity = 9.8f;

    public Transform? cache;
    public Vector3 bottomLeft, bottomRight, bottomCenter, topLeft, topRight;
    public Foams? foams;
    public Transform? foamTrans;
    public Transform? topBound;

    /// <summary>Where bubbles rise: they start at the mask's foot but are not stretched with its height.</summary>
    public Transform? _bubbleContains;
    public Vector3 previousEulerAngles, gyroInput, targetEulerAngles;
    public Vector2 angleVec2;
    public readonly CornerSnap snap = new(wideCentre: true);
    public float time = 1f;
    public float posOffset = 0.3f;
    public TypePool typePool;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public Vector3 lowPassValue;
    public float lowPassFilterFactor;
    public float shakeDetectionThreshold = 2f;
    public bool isRestart;
    public bool isRestarting;
    public Vector2 graDefault = new(0f, -Gravity);
    public Vector2 graBottomRight = new(Gravity, -Gravity);
    public Vector2 graBottomLeft = new(-Gravity, -Gravity);
    public Vector2 graTopDef = new(0f, Gravity);
    public Vector2 graTopLeft = new(-Gravity, Gravity);
    public Vector2 graTopRight = new(Gravity, Gravity);
    public float t = 1f;

    /// <summary>
    /// Whether this glass has asked for its "drink_done" interstitial. The zone drinks every
    /// physics step, also while that ad is up and after the finish, so without it the finish (its
    /// sound, the shake hint) would run again and again; only a refill makes a new glass to finish.
    /// </summary>
    private bool _isDoneAsked;

    private float Height => Transform.LocalScale.Y;

    protected override void OnStarted()
    {
        Runtime.Physics.Gravity = graDefault;
        float a = ScreenSize.GetScreenToWorldHeight / 2f, c = ScreenSize.GetScreenToWorldWidth / 2f, b = posOffset;
        topLeft = new Vector3(-c - b, a + b, 1f);
        bottomLeft = new Vector3(-c - b, -a - b, 1f);
        topRight = new Vector3(c + b, a + b, 1f);
        bottomRight = new Vector3(c + b, -a - b, 1f);
        bottomCenter = new Vector3(0f, -a - b, 1f);
        Transform.Position = bottomCenter;
        topBound?.Position = new Vector3(0f, a + posOffset, 1f);
        cache = Transform;
        ScacleMask(enableGyro: true);
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Runtime.Input.Acceleration;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (!isRestart && !Follow(dt)) return;
        if (Height <= EmptyHeight && isRestart && Shaken()) Refill();
        t -= dt;
    }

    /// <summary>Bubbles, the foam, the corner snap and the tilt; false when the snap ends the frame.</summary>
    private bool Follow(float dt)
    {
        MaskBubble.Emit(ref time, dt, 0.2f, Transform, _bubbleContains, ref typePool);
        previousEulerAngles = Transform.EulerAngles;
        gyroInput = new Vector3(0f, 0f, NewGyroManager.Instance.GetZGyroRotation());
        targetEulerAngles = new Vector3(0f, 0f, previousEulerAngles.Z + gyroInput.Z * dt * Angles.Rad2Deg);
        Vector3 up = Transform.Up;
        angleVec2 = new Vector2(up.X, up.Y);
        int angle = CornerSnap.AngleOf(angleVec2);
        foams?.OnUpdateFoams(foamTrans!.Position, new Vector3(0f, 0f, angle - 90));
        if (Runtime.Input.Gyroscope.RotationRate.LengthSquared() < 1e-10f)
        {
            targetEulerAngles = Vector3.Zero;
            angle = 90;
        }
        if (isRestarting) return true;
        LogAngle(angle);
        bool snapped = snap.Snap(angle, out GlassCorner? corner);
        if (corner is GlassCorner to) StandIn(to);
        // A snap meeting the last snap's angle ends the frame only after the turn: without the
        // turn the angle would never change again and the glass would stay frozen there.
        Transform.EulerAngles = targetEulerAngles;
        return snapped;
    }

    // A line every frame, so it goes to the debug level only (and is not even made below it).
    private void LogAngle(int angle)
    {
        if (!Runtime.Log.WantsLevel(LogLevel.Debug)) return;
        string format = snap.IsTopMode ? "Top Angle:{0}" : "Bottom Angle:{0}";
        Runtime.Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, angle));
    }

    /// <summary>Stands the juice's foot in <paramref name="corner"/> and points gravity there.</summary>
    private void StandIn(GlassCorner corner)
    {
        (Vector3 anchor, Vector2 gravity) = corner switch
        {
            GlassCorner.BottomLeft => (bottomLeft, graBottomLeft),
            GlassCorner.BottomRight => (bottomRight, graBottomRight),
            GlassCorner.TopLeft => (topLeft, graTopLeft),
            GlassCorner.TopRight => (topRight, graTopRight),
            _ => (bottomCenter, graDefault),
        };
        Transform.Position = anchor;
        Runtime.Physics.Gravity = gravity;
    }

    /// <summary>The shake filter of the empty glass: a reading far enough from its low-passed value.</summary>
    private bool Shaken()
    {
        Vector3 acceleration = Runtime.Input.Acceleration;
        lowPassValue = Vector3.Lerp(lowPassValue, acceleration, Math.Clamp(lowPassFilterFactor, 0f, 1f));
        return (acceleration - lowPassValue).LengthSquared() >= shakeDetectionThreshold;
    }

    private void Refill()
    {
        Runtime.Log.Trace("drink", "refill");
        Runtime.Physics.Gravity = graDefault;
        isRestart = false;
        _isDoneAsked = false;
        UIManager.Instance?.GetScreen<GameScreen>()?.ActiveShake(false);
        (snap.isBottom, snap.isTop) = (true, false);
        ScacleMask(enableGyro: false);
    }

    /// <summary>The fill: untilted, up to 78 % of the screen's height in 10 s.</summary>
    private void ScacleMask(bool enableGyro)
    {
        isRestarting = true;
        Transform.TweenScaleY(Canvas.ReferenceHeight * FullShare, 10f).OnComplete(() =>
        {
            isRestarting = false;
            if (enableGyro) NewGyroManager.Instance.EnableGyro();
        });
        AudioManager.Instance?.PlayOnceShot(AudioType.FILL_DRINK);
    }

    /// <summary>One drain step of <paramref name="offset"/> pixels; at 126 or less the glass is done once the "drink_done" interstitial completes.</summary>
    public void DecreaseMask(float offset)
    {
        if (_isDoneAsked) return;
        float h = Height - offset;
        if (h <= DoneHeight)
        {
            _isDoneAsked = true;
            AdsManager.ShowInterstitialOrAct("drink_done", Finish);
            return;
        }
        Transform.SetScaleY(h);
        if (t > 0f) return;
        t = 1f;
        AudioManager.Instance?.PlayOnceShot(AudioType.DRINK);
    }

    private void Finish()
    {
        Transform.SetScaleY(EmptyHeight);
        Transform.Position = bottomCenter;
        foams?.OnUpdateFoams(foamTrans!.Position, Vector3.Zero);
        AudioManager.Instance?.PlayOnceShot(AudioType.DONE_DRINK);
        Transform.EulerAngles = Vector3.Zero;
        UIManager.Instance?.GetScreen<GameScreen>()?.ActiveShake(true);
        isRestart = true;
        Runtime.Log.Trace("drink", "finish");
    }
}
