/// <summary>
/// Keeps the amount of juice the same as the glass turns. The liquid picture turns about its
/// centre; this places that centre along the liquid's up so that the part of the window below
/// the surface is exactly as large as the fill amount says: upright, the surface stands
/// (fill − empty level) × the picture's height above the window's bottom edge; tipped, the same
/// juice runs to the low side and reaches the rim only where a real glass would pour.
/// It places the liquid before every physics step (so the drain zone sees where the juice is
/// after a finish within the same frame), after every frame (for the surface followers and the
/// picture), and when the liquid controller sets the glass upright at a finish.
/// </summary>
public sealed class LiquidVolume : Component
{
    /// <summary>The liquid picture, a child of the unturned glass canvas whose centre is the window's.</summary>
    public Image? liquid;

    /// <summary>Half the glass's width and height, in the glass canvas's pixels.</summary>
    public Vector2 glassHalfSize = new(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);

    // What the last placement was worked out from, and where it put the liquid: the search for
    // the surface is the costly part, and between one frame's end and the next physics step
    // nothing it depends on has usually changed.
    private (Quaternion Turn, float Fill, float Height, Vector2 Half, Vector2 At)? _placed;

    protected override void OnPhysicsStep() => Place();

    protected override void OnAfterFrame() => Place();

    public void Place()
    {
        if (liquid == null) return;
        RectTransform rect = liquid.SceneObject.RectTransform!;
        float height = rect.SizeDelta.Y;
        float fill = liquid.FillAmount;
        Quaternion turn = rect.LocalRotation;
        if (_placed == (turn, fill, height, glassHalfSize, rect.AnchoredPosition)) return;
        Vector3 up3 = Vector3.Transform(Vector3.UnitY, turn);
        Vector2 up = Vector2.Normalize(new Vector2(up3.X, up3.Y));
        float juice = 2f * glassHalfSize.X * (fill - GyroscopeMng.EmptyLevel) * height;
        float surface = GlassArea.SurfaceHeight(glassHalfSize, up, juice);
        // The surface lies (fill − 0.5) × height above the picture's centre, along its up.
        rect.AnchoredPosition = up * (surface - (fill - 0.5f) * height);
        _placed = (turn, fill, height, glassHalfSize, rect.AnchoredPosition);
    }
}
