public static partial class FrameWorkUtility
{
    /// <summary>Which side of the line through <paramref name="p2"/> and <paramref name="p3"/> <paramref name="p1"/> lies on (twice the signed area of the triangle).</summary>
    public static float sign(Vector2 p1, Vector2 p2, Vector2 p3) =>
        (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);

    /// <summary>Whether <paramref name="pt"/> lies inside the triangle or on its edge, whichever way round its corners go.</summary>
    public static bool PointInTriangle(Vector2 pt, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        float d1 = sign(pt, v1, v2), d2 = sign(pt, v2, v3), d3 = sign(pt, v3, v1);
        bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
        bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    /// <summary>The rotation's Euler angles in degrees, each folded into (-180, 180].</summary>
    public static Vector3 WrapRotation(Quaternion rot)
    {
        Vector3 euler = Angles.ToEuler(rot);
        return new Vector3(WrapAngle(euler.X), WrapAngle(euler.Y), WrapAngle(euler.Z));
    }

    /// <summary>The angle less whole turns, with a turn taken off above 180; a negative angle keeps its sign (-270 stays -270).</summary>
    public static float WrapAngle(float angle)
    {
        float a = angle % 360f;
        return a > 180f ? a - 360f : a;
    }

    /// <summary>A negative angle as the positive one it reaches the same way (-90 gives 270, -360 gives 360); others as they are.</summary>
    public static float UnwrapAngle(float angle) => angle >= 0f ? angle : 360f - (-angle % 360f);
}
