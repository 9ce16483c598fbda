/// <summary>
/// Keeps the line bubbles start on at the bottom of the juice as the glass turns: through the
/// window's lowest point below the surface, along the surface, so bubbles always start in the
/// juice and rise through it (upright that is the window's bottom edge). Bubbles already rising
/// are children of the line; they keep their place in the window when the line moves.
/// </summary>
public sealed class BubbleSource : Component
{
    /// <summary>The turning liquid picture, whose up is the way bubbles rise.</summary>
    public Transform? liquid;

    /// <summary>Half the glass's width and height, in the glass canvas's pixels.</summary>
    public Vector2 glassHalfSize = new(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);

    // Room for every bubble a glass has rising at once, so moving the line allocates nothing.
    private readonly List<(Vector3 Position, Quaternion Rotation)> _kept = new(128);

    protected override void OnAfterFrame()
    {
        if (liquid == null || SceneObject.RectTransform is not RectTransform line) return;
        Quaternion turn = liquid.LocalRotation;
        Vector3 up3 = Vector3.Transform(Vector3.UnitY, turn);
        Vector2 up = Vector2.Normalize(new Vector2(up3.X, up3.Y));
        float lowest = glassHalfSize.X * MathF.Abs(up.X) + glassHalfSize.Y * MathF.Abs(up.Y);
        Vector2 at = -up * lowest;
        if (line.AnchoredPosition == at && line.LocalRotation == turn) return;

        // The line's own turn is read once on each side of the move rather than once per bubble:
        // a bubble's world turn is the line's times its own, and back again.
        _kept.Clear();
        Quaternion before = Transform.Rotation;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform bubble = Transform.GetChild(i);
            _kept.Add((bubble.Position, Quaternion.Normalize(before * bubble.LocalRotation)));
        }
        line.AnchoredPosition = at;
        line.LocalRotation = turn;
        Quaternion undo = Quaternion.Inverse(Transform.Rotation);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform bubble = Transform.GetChild(i);
            bubble.Position = _kept[i].Position;
            bubble.LocalRotation = undo * _kept[i].Rotation;
        }
    }
}
