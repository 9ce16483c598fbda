using System.Numerics;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Four corners in window pixels (top left, top right, bottom left, bottom right as the picture is
/// seen upright) with the texture coordinates each corner shows.
/// </summary>
public readonly record struct Quad(
    Vector2 TopLeft, Vector2 TopRight, Vector2 BottomLeft, Vector2 BottomRight,
    Vector2 UvTopLeft, Vector2 UvTopRight, Vector2 UvBottomLeft, Vector2 UvBottomRight)
{
    /// <summary>
    /// A rectangle of an element's own space (y up) through its full transform, so rotation and
    /// scale carry over exactly; the texture's rows run from the top, so the rectangle's top edge
    /// shows <paramref name="uvMin"/>.Y.
    /// </summary>
    public static Quad FromLocalRect(Matrix4x4 toWindow, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax) => new(
        Transform(min.X, max.Y, toWindow), Transform(max.X, max.Y, toWindow),
        Transform(min.X, min.Y, toWindow), Transform(max.X, min.Y, toWindow),
        uvMin, new Vector2(uvMax.X, uvMin.Y), new Vector2(uvMin.X, uvMax.Y), uvMax);

    /// <summary>Any four corners of an element's own space (y up) through its full transform, each with its texture point.</summary>
    public static Quad FromLocalCorners(Matrix4x4 toWindow, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight,
        Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomLeft, Vector2 uvBottomRight) => new(
        Transform(topLeft.X, topLeft.Y, toWindow), Transform(topRight.X, topRight.Y, toWindow),
        Transform(bottomLeft.X, bottomLeft.Y, toWindow), Transform(bottomRight.X, bottomRight.Y, toWindow),
        uvTopLeft, uvTopRight, uvBottomLeft, uvBottomRight);

    /// <summary>An upright rectangle already in window pixels.</summary>
    public static Quad FromWindowRect(Vector2 position, Vector2 size) => new(
        position, position + new Vector2(size.X, 0f), position + new Vector2(0f, size.Y), position + size,
        Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One);

    /// <summary>
    /// The same corners showing the picture turned clockwise by quarter turns and optionally
    /// mirrored left to right first (as a camera hands over its frames).
    /// </summary>
    public Quad WithTurnedUvs(int quarterTurns, bool mirrorX)
    {
        // Corners in clockwise order: TL, TR, BR, BL.
        Span<Vector2> uv = [UvTopLeft, UvTopRight, UvBottomRight, UvBottomLeft];
        if (mirrorX)
        {
            (uv[0], uv[1]) = (uv[1], uv[0]);
            (uv[2], uv[3]) = (uv[3], uv[2]);
        }
        int turns = ((quarterTurns % 4) + 4) % 4;
        Span<Vector2> turned = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++) turned[(i + turns) % 4] = uv[i];
        return this with { UvTopLeft = turned[0], UvTopRight = turned[1], UvBottomRight = turned[2], UvBottomLeft = turned[3] };
    }

    private static Vector2 Transform(float x, float y, Matrix4x4 m)
    {
        Vector3 v = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(v.X, v.Y);
    }
}
