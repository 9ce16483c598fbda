public static partial class FrameWorkUtility
{
    /// <summary>Turns <paramref name="tf"/> part of the way to face <paramref name="target"/> (its z axis towards it): the frame time × <paramref name="damping"/> of the way.</summary>
    public static void SmoothLookAt(Transform tf, Transform target, float damping)
    {
        float share = Math.Clamp(tf.Owner.Runtime.Clock.DeltaTime * damping, 0f, 1f);
        tf.Rotation = Quaternion.Slerp(tf.Rotation, Facing(tf, target), share);
    }

    /// <summary>
    /// Turns <paramref name="tf"/> to face <paramref name="target"/> over <paramref name="duration"/>
    /// seconds in a routine of <paramref name="self"/>: each frame it turns from where it is towards the
    /// target by the share of the duration gone so far; <paramref name="OnCompleted"/> runs on the frame
    /// after it faces the target.
    /// </summary>
    public static RoutineHandle SmoothLookAtInSeconds(Component self, Transform tf, Transform target, float duration, Action? OnCompleted) =>
        self.StartRoutine(IE_Progress(self.Time, duration, t => tf.Rotation = Quaternion.Slerp(tf.Rotation, Facing(tf, target), t), OnCompleted));

    /// <summary>The rotation that points the z axis of <paramref name="tf"/> at <paramref name="target"/> with its y axis as near world up as it goes.</summary>
    private static Quaternion Facing(Transform tf, Transform target)
    {
        Vector3 forward = target.Position - tf.Position;
        if (forward.LengthSquared() < 1e-12f) return tf.Rotation;
        forward = Vector3.Normalize(forward);
        Vector3 right = Vector3.Cross(Vector3.UnitY, forward);
        // Looking straight up or down, world up gives no roll: the x axis is taken square to world z instead.
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        Vector3 up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
