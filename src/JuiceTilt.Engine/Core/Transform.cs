using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent.
/// World values (placement, turn and scale) are derived through the parent chain and cached until
/// something above changes;
/// the inverse is worked out on first use after a change, so placing many objects in world
/// coordinates under one parent inverts its matrix once.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private bool _dirty = true;
    private bool _inverseStale = true;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> Children => _children;

    /// <summary>The <see cref="UiChanges"/> moment when this transform or one above it last changed.</summary>
    internal long ChangedAt { get; private set; }

    /// <summary>Enabled colliders on this object: while there are any, the physics world hears of every move.</summary>
    internal int EnabledColliders;

    /// <summary>Every enabled collider on this object already waits among the physics world's moved ones, so a further move need not be told.</summary>
    internal bool CollidersQueued;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            Quaternion q = Quaternion.Normalize(value);
            if (q == _localRotation) return;
            _localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale) return;
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                Matrix4x4 local = LocalMatrix();
                _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                // The parent's are up to date now too, so the world turn and scale cost one step each.
                _rotation = Parent == null ? _localRotation : Quaternion.Normalize(Parent._rotation * _localRotation);
                _lossyScale = Parent == null ? _localScale : _localScale * Parent._lossyScale;
                _dirty = false;
                _inverseStale = true;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// Scale, then turn, then move, built straight into one matrix: the turn's rows scaled by the
    /// scale and the position as the last row, which is what multiplying the three out gives.
    /// </summary>
    private Matrix4x4 LocalMatrix()
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(_localRotation);
        Vector3 s = _localScale;
        m.M11 *= s.X;
        m.M12 *= s.X;
        m.M13 *= s.X;
        m.M21 *= s.Y;
        m.M22 *= s.Y;
        m.M23 *= s.Y;
        m.M31 *= s.Z;
        m.M32 *= s.Z;
        m.M33 *= s.Z;
        m.Translation = LocalPosition;
        return m;
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4 toWorld = LocalToWorld;
            if (_inverseStale)
            {
                Matrix4x4.Invert(toWorld, out _worldToLocal);
                _inverseStale = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // System.Numerics multiplies in Hamilton order: the right-hand rotation is applied first.
        get
        {
            if (_dirty) _ = LocalToWorld;
            return _rotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_dirty) _ = LocalToWorld;
            return _lossyScale;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Owner.SceneRootIndex;

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (or to the scene root). With
    /// <paramref name="keepWorld"/> the world placement is kept and the local values recomputed;
    /// without it the local values are kept, so the object moves with its new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (Transform? p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant");
        }

        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = Owner.ActiveInHierarchy;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Owner.Runtime.UiChanges.ListChanged();
        ParentChanged();
        Owner.OnParentChanged();

        if (keepWorld)
        {
            LocalPosition = parent == null ? worldPos : Vector3.Transform(worldPos, parent.WorldToLocal);
            _localRotation = parent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        MarkDirty();
        Owner.RefreshActiveState(wasActive);
    }

    public void SetAsLastSibling()
    {
        if (Parent == null) { Owner.MoveToSceneRootEnd(); return; }
        Parent._children.Remove(this);
        Parent._children.Add(this);
        Owner.Runtime.UiChanges.ListChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Owner.Runtime.UiChanges.ListChanged();
    }

    public Transform? Find(string name)
    {
        foreach (Transform child in _children)
        {
            if (child.Owner.Name == name) return child;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? p = this; p != null; p = p.Parent)
        {
            if (p == other) return true;
        }
        return false;
    }

    /// <summary>Called as soon as the transform has a new parent, before its placement is kept or marked as changed.</summary>
    private protected virtual void ParentChanged()
    {
    }

    protected void MarkDirty()
    {
        long now = Owner.Runtime.UiChanges.Now;
        ChangedAt = now;
        // Told even when already dirty: the physics world reads every transform it is told of, so a
        // clean transform below a dirty one never misses a move.
        if (EnabledColliders > 0) Owner.Runtime.Physics.Registry.Moved(this);
        // A dirty transform's children are dirty already and were stamped when it became so.
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirtyFromParent(now);
    }

    private void MarkDirtyFromParent(long now)
    {
        ChangedAt = now;
        if (EnabledColliders > 0) Owner.Runtime.Physics.Registry.Moved(this);
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirtyFromParent(now);
    }

    private static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;
}
