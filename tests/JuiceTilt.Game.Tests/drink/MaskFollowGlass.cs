/// <summary>Free play with the mask-follow drink: starting it, and reading its glass.</summary>
internal static class MaskFollowGlass
{
    public static readonly GameSettings Settings = new() { Liquid = LiquidMode.MaskFollow };

    public const float FullHeight = Canvas.ReferenceHeight * 0.78f;

    public static GameHost Host(string? dataDir = null) => new(dataDir, game: Settings, ownsDir: dataDir != null);

    /// <summary>Starts free play and waits for the first fill to end.</summary>
    public static NewMaskFollowGyro Full(GameHost host)
    {
        NewMaskFollowGyro glass = Start(host);
        host.RunUntil(() => !glass.isRestarting, 11);
        return glass;
    }

    public static NewMaskFollowGyro Start(GameHost host)
    {
        host.StartFreePlay();
        return host.Runtime.FindFirst<NewMaskFollowGyro>()!;
    }

    public static float Height(NewMaskFollowGyro glass) => glass.Transform.LocalScale.Y;

    /// <summary>The glass's turn in degrees, −180 to 180.</summary>
    public static float Turn(NewMaskFollowGyro glass) => Angles.DeltaAngle(0f, glass.Transform.EulerAngles.Z);

    /// <summary>The foot of the upright glass: the bottom edge's middle, just below the window.</summary>
    public static readonly Vector3 BottomCenter = new(0f, -9.9f, 1f);

    public static void AssertAt(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"at {actual}, not {expected}");

    public static bool ShakeHintShown(GameHost host) => UIManager.Instance!.GetScreen<GameScreen>()!.shakeGO!.ActiveSelf;
}
