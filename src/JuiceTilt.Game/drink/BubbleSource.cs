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

    protected override void OnAfterFrame()
    {
        if (liquid == null || SceneObject.RectTransform is not RectTransform line) return;
        Quaternion turn = liquid.LocalRotation;
        Vector3 up3 = Vector3.Transform(Vector3.UnitY, turn);
        Vector2 up = Vector2.Normalize(new Vector2(up3.X, up3.Y));
        float lowest = glassHalfSize.X * MathF.Abs(up.X) + glassHalfSize.Y * MathF.Abs(up.Y);
        Vector2 at = -up * lowest;
        if (line.AnchoredPosition == at && line.LocalRotation == turn) return;

        // A bubble's place in the window is its place on the line carried through the line's
        // placement, so keeping it while the line moves is one change of frame for them all: from
        // the line's old placement into its new one. Each bubble is then moved on the line alone,
        // without working out its own place in the window on either side of the move.
        Matrix4x4 before = line.LocalToWorld;
        Quaternion turnedFrom = line.Rotation;
        line.AnchoredPosition = at;
        line.LocalRotation = turn;
        Matrix4x4 change = before * line.WorldToLocal;
        Quaternion turnBack = Quaternion.Inverse(line.Rotation) * turnedFrom;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform bubble = Transform.GetChild(i);
            bubble.LocalPosition = Vector3.Transform(bubble.LocalPosition, change);
            bubble.LocalRotation = turnBack * bubble.LocalRotation;
        }
    }
}
