/// <summary>A rising bubble: moves along the liquid's up direction of its spawn moment and goes back to its pool at the foam.</summary>
public sealed class ItemBubble : Component
{
    public TypePool typePool = TypePool.Bubble_1;
    public Vector3 forward;
    private Transform? _parent;

    public void Setup(TypePool typePool, Vector3 fw)
    {
        this.typePool = typePool;
        forward = fw;
        _parent = Transform.Parent;
    }

    /// <summary>The parent the bubble had when it was set up.</summary>
    public Transform? SpawnParent => _parent;

    protected override void OnFrame() => Transform.Position += forward * 2f * Time.DeltaTime;

    protected override void OnTriggerEntered(Collider2D other)
    {
        if (other.Tag == Tags.Foam) PoolManager.Instance?.Despawn(typePool, SceneObject);
    }
}
