/// <summary>
/// Shows the mask-follow glass's juice: keeps the juice picture on the mask, turned with it, its
/// fill edge on the mask's top edge, and the juice's collider (tagged "Mask") just below that
/// edge. The picture reaches a third of its height below the mask's foot, so no corner of the
/// window shows through under a slightly tipped mask, and its fill amount reads like the level
/// glass's: the empty level plus the mask's height. Placed before every physics step (the
/// drinking zone sees a finish within the same frame) and after every frame.
/// </summary>
public sealed class MaskJuice : Component
{
    /// <summary>The mask, a sibling of the picture.</summary>
    public Transform? mask;
    public Transform? surfaceCollider;

    protected override void OnPhysicsStep() => Place();

    protected override void OnAfterFrame() => Place();

    private void Place()
    {
        if (mask == null || GetComponent<Image>() is not Image picture || SceneObject.RectTransform is not RectTransform rect) return;
        float size = rect.SizeDelta.Y, below = GyroscopeMng.EmptyLevel * size;
        float height = mask.LocalScale.Y;
        Vector3 up = Vector3.Transform(Vector3.UnitY, mask.LocalRotation);
        rect.LocalRotation = mask.LocalRotation;
        rect.LocalPosition = mask.LocalPosition + up * (size / 2f - below);
        picture.FillAmount = (below + height) / size;
        surfaceCollider?.LocalPosition = new Vector3(0f, below + height - size, 0f);
    }
}
