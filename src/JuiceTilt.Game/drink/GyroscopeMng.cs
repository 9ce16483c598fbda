/// <summary>
/// The glass of juice: fills it, turns the liquid so its surface stays level as the device tilts,
/// points gravity along the liquid's down, emits bubbles, keeps the foam on the surface, drains
/// on the rim's say-so, finishes an empty glass and refills it on a shake.
/// States: filling (tilt frozen), live, empty (waits for a shake). In DIY play the glass starts
/// empty and untilted and fills while the player holds the pointer down in the pour step.
/// </summary>
public sealed class GyroscopeMng : Component
{
    public const float EmptyLevel = 0.333f;
    public const float FullLevel = 0.594f;

    /// <summary>Where a DIY pour stops: 45 % of the way from the empty level to the full one.</summary>
    public const float PouredLevel = 0.6003f;

    /// <summary>Fill a second of holding the pointer down pours: ten seconds pour a DIY glass.</summary>
    public const float PourRate = 0.02673f;
    private const float Gravity = 9.8f;

    /// <summary>
    /// How far either side of lying flat (|a.z| − |a.x|, in g) the dead band fades in: a device
    /// turning between flat and on its side passes smoothly from one rule to the other, instead
    /// of its liquid jumping by some seventy degrees as it crosses.
    /// </summary>
    public const float FlatFade = 0.1f;

    public float smoothing = 0.1f;
    public float _seedRotateByAcceletor = 1f;
    public float _speedDrink = 0.01f;
    public bool debug;
    public Foams? foams;
    public Transform? foamTrans;
    public Transform? _bubbleContains;
    public Image? _juiceBG;
    public bool isRestart;
    public bool isRestarting = true;
    public float _timeCreateBubble;
    public float _timePlaySoundDrink = 1f;
    public Quaternion rawGyroRotation = new(0f, 0f, 0f, 0f);
    public NoticeBubble? noticeTemplate;
    public Transform? TranfomParentNotication;

    private float Fill
    {
        get => _juiceBG!.FillAmount;
        set => _juiceBG!.FillAmount = value;
    }

    private Transform Liquid => _juiceBG!.Transform;

    protected override void OnEnabled()
    {
        EventManager.OnShake += OnShakeDetect;
        EventManager.ShowNotication += ShowNotication;
    }

    protected override void OnDisabled()
    {
        EventManager.OnShake -= OnShakeDetect;
        EventManager.ShowNotication -= ShowNotication;
    }

    protected override void OnStarted()
    {
        Runtime.Physics.Gravity = new Vector2(0f, -Gravity);
        if (Master.Instance!.TypeGame == TypeGame.Normal) ScaleMask(() => isRestarting = false);
    }

    protected override void OnFrame()
    {
        if (!isRestart)
        {
            EmitBubble();
            foams?.OnUpdateFoams(foamTrans!.Position, Liquid.EulerAngles);
            if (!isRestarting)
            {
                CalculatorRotation();
                Liquid.Rotation = Quaternion.Slerp(Liquid.Rotation, rawGyroRotation, smoothing);
                Vector3 up = Liquid.Up;
                Runtime.Physics.Gravity = new Vector2(-Gravity * up.X, -Gravity * up.Y);
            }
        }
        PourDIY();
    }

    /// <summary>
    /// The DIY pour: while the pointer is held down in the pour step the glass fills; at the
    /// poured level the glass starts to follow the tilt and the toppings step begins.
    /// </summary>
    private void PourDIY()
    {
        if (Master.Instance!.TypeGame != TypeGame.DIY) return;
        DIYController? diy = DIYController.Instance;
        if (diy == null || diy.TypeStepDIY != TypeStepDIY.AddBeer || !Runtime.Input.PointerHeld) return;
        Fill += Time.DeltaTime * PourRate;
        // Ten seconds of single-precision steps fall a hair short of the poured level; they still pour it.
        if (Fill < PouredLevel - 1e-5f) return;
        // The pour stops at its line: a long frame's pour past it is cut back.
        Fill = PouredLevel;
        isRestarting = false;
        diy.NextStep(TypeStepDIY.AddTopping);
    }

    /// <summary>Whether the glass can be drunk: always in free play, in DIY play once the cocktail is made.</summary>
    public bool CanDrink =>
        Master.Instance!.TypeGame != TypeGame.DIY || DIYController.Instance!.TypeStepDIY >= TypeStepDIY.FillAndDrink;

    private void EmitBubble()
    {
        float now = (float)Time.Time;
        PoolManager? pools = PoolManager.Instance;
        // A glass whose drink is hidden (the DIY shake step) has nothing for bubbles to rise through.
        if (pools == null || now < _timeCreateBubble + 0.2f || !_juiceBG!.SceneObject.ActiveInHierarchy) return;
        float x = Runtime.Random.Range(-500f, 500f);
        TypePool type = pools.GetRandomBubble();
        SceneObject bubble = pools.SpawnFXByType(type, _bubbleContains, new Vector3(x, 0f, 0f), Quaternion.Identity);
        bubble.GetComponent<ItemBubble>()?.Setup(type, Liquid.Up);
        _timeCreateBubble = now;
    }

    /// <summary>Turns the smoothed target towards the accelerometer's direction (a device lying flat leans by x only).</summary>
    private void CalculatorRotation()
    {
        Quaternion target = TargetFor(Runtime.Input.Acceleration);
        if (rawGyroRotation.LengthSquared() < 1e-6f) rawGyroRotation = Quaternion.Identity;
        rawGyroRotation = Quaternion.Slerp(rawGyroRotation, target, Math.Clamp(Time.DeltaTime * _seedRotateByAcceletor, 0f, 1f));
    }

    /// <summary>
    /// The liquid's target for a reading: the shortest turn of world up onto (-a.x, y', 0), where
    /// y' is -a.y, or 1 inside the dead band |a.y| ≤ 0.1 of a device lying flat (gravity more
    /// along the screen's normal than across it). A device on its side also reads a.y ≈ 0, but
    /// its liquid must lie along the side, so the band does not apply to it. Between the two,
    /// within <see cref="FlatFade"/> of |a.z| = |a.x|, y' moves smoothly from -a.y to 1.
    /// Upright gives the identity.
    /// </summary>
    internal static Quaternion TargetFor(Vector3 a)
    {
        float y = a.Y >= -0.1f && a.Y <= 0.1f ? float.Lerp(-a.Y, 1f, FlatShare(a)) : -a.Y;
        return FromToRotation(Vector3.UnitY, Vector3.Normalize(new Vector3(-a.X, y, 0f)));
    }

    /// <summary>How much a reading lies flat: 1 from <see cref="FlatFade"/> more along the normal than across on, 0 from as much less, a smooth step between.</summary>
    private static float FlatShare(Vector3 a)
    {
        float s = Math.Clamp((MathF.Abs(a.Z) - MathF.Abs(a.X) + FlatFade) / (2f * FlatFade), 0f, 1f);
        return s * s * (3f - 2f * s);
    }

    private static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>One drain step: removes <c>_speedDrink</c> × the contact time; an empty glass finishes the drink. A DIY glass drains only once the cocktail is made.</summary>
    public void DecreaseMask(float offset)
    {
        if (!CanDrink) return;
        Fill -= _speedDrink * offset;
        if (Fill <= EmptyLevel)
        {
            Finish();
            return;
        }
        float now = (float)Time.Time;
        if (now >= _timePlaySoundDrink + 1f)
        {
            _timePlaySoundDrink = now;
            AudioManager.Instance?.PlayOnceShot(AudioType.DRINK);
        }
    }

    private void Finish()
    {
        Fill = EmptyLevel;
        rawGyroRotation = Quaternion.Identity;
        Liquid.EulerAngles = Vector3.Zero;
        // The emptied glass stands upright at once, so the foam parks below where its juice now is.
        _juiceBG!.GetComponent<LiquidVolume>()?.Place();
        TakeBackBubblesAboveSurface();
        foams?.OnUpdateFoams(foamTrans!.Position - Vector3.UnitY, Vector3.Zero);
        AudioManager.Instance?.PlayOnceShot(AudioType.DONE_DRINK);
        UIManager.Instance?.GetScreen<GameScreen>()?.ActiveShake(true);
        isRestart = true;
        Runtime.Log.Trace("drink", "finish");
        StartRoutine(IE_Done());
    }

    /// <summary>The finish sequence: a second after the glass is empty, the rating panel is offered and the "drink_done" interstitial asked for.</summary>
    private IEnumerator IE_Done()
    {
        yield return Wait.Seconds(1);
        UIManager.Instance?.PanelRating?.ShowIfSatisfiedCondition(isShowImmediate: true);
        if (AdsManager.Instance is not AdsManager ads) yield break;
        ads.ShowInterstitial(() => { }, "drink_done");
        ads.IsDrinkOneTime = 1;
    }

    private void OnShakeDetect()
    {
        if (Fill > EmptyLevel || !isRestart) return;
        AnalyticsManager.Instance?.LogEvent("Shake_Play");
        Runtime.Log.Trace("drink", "refill");
        Runtime.Physics.Gravity = new Vector2(0f, -Gravity);
        isRestart = false;
        UIManager.Instance?.GetScreen<GameScreen>()?.ActiveShake(false);
        ScaleMask(() => isRestarting = false);
        HapticManager.Instance?.PlayHaptic(HapticTypes.MediumImpact);
        AdsManager.Instance?.ShowInterstitial(() => { }, "shake_to_refill");
        GameManager.Instance!.amountToppingItem = 0;
    }

    private void ScaleMask(Action? callback)
    {
        isRestarting = true;
        _juiceBG!.TweenFill(FullLevel, 10f).OnComplete(() => callback?.Invoke());
        AudioManager.Instance?.PlayOnceShot(AudioType.FILL_DRINK);
    }

    public void ReFillDrink()
    {
        Fill = EmptyLevel;
        _juiceBG!.GetComponent<LiquidVolume>()?.Place();
        TakeBackBubblesAboveSurface();
        ScaleMask(() => isRestarting = false);
    }

    /// <summary>
    /// Sends back to the pool every bubble an instant drop of the level has left above the
    /// surface: the finish stands the glass upright at the empty level, and a DIY cocktail is
    /// refilled from the empty level straight after its pour. Only the foam takes bubbles back,
    /// and it jumps down with the surface (in DIY play it is even hidden as the level drops), so a
    /// bubble left above it would otherwise rise on through the air above the juice for ever.
    /// </summary>
    private void TakeBackBubblesAboveSurface()
    {
        if (_bubbleContains == null || PoolManager.Instance is not PoolManager pools) return;
        RectTransform rect = _juiceBG!.SceneObject.RectTransform!;
        // The picture fills from its bottom edge, half its height below its centre.
        float surface = (Fill - 0.5f) * rect.SizeDelta.Y;
        for (int i = 0; i < _bubbleContains.ChildCount; i++)
        {
            Transform bubble = _bubbleContains.GetChild(i);
            if (!bubble.Owner.ActiveSelf || bubble.Owner.GetComponent<ItemBubble>() is not ItemBubble item) continue;
            if (Liquid.InverseTransformPoint(bubble.Position).Y > surface) pools.Despawn(item.typePool, bubble.Owner);
        }
    }

    public void ShowNotication()
    {
        SpawnPool? pool = PoolManager.Instance?.poolDestroy;
        if (pool == null || noticeTemplate == null) return;
        Transform notice = pool.Spawn(noticeTemplate.Transform, TranfomParentNotication);
        NoticeBubble bubble = notice.Owner.GetComponent<NoticeBubble>()!;
        bubble.AssignSelf(pool);
        bubble.ShowNotication();
    }

    protected override void OnDebugGui(DebugGui gui)
    {
        if (!debug) return;
        float size = MathF.Round(MathF.Min(Canvas.ReferenceWidth, Canvas.ReferenceHeight) / 25f, MidpointRounding.ToEven);
        gui.Box(new Vector2(10f, 10f), new Vector2(760f, size * 5f), new Color(0f, 0f, 0f, 0.5f));
        string[] lines =
        [
            "Attitude: " + Runtime.Input.Gyroscope.Attitude,
            "Rotation: " + Transform.Rotation,
            "Raw Rotation: " + rawGyroRotation,
            "acceleration: " + Runtime.Input.Acceleration,
        ];
        for (int i = 0; i < lines.Length; i++) gui.Label(new Vector2(20f, 20f + i * size * 1.2f), lines[i], size, Color.White);
    }
}
