namespace JuiceTilt.Engine;

/// <summary>
/// A wave along the top edge of a picture, for drawing only: heights in the picture's own pixels
/// at evenly spaced points from <see cref="Left"/> across <see cref="Width"/> (x in the picture's
/// rectangle, its pivot at 0), and none beyond. A picture filled from the bottom raises its fill
/// edge by the wave; any other picture moves each column up by it. Pictures may share one wave.
/// </summary>
public sealed class SurfaceWave
{
    /// <summary>Heights below this many pixels draw as a straight edge.</summary>
    public const float FlatBelow = 0.25f;

    public SurfaceWave(int points, float left, float width)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points), "a wave needs at least two points");
        Heights = new float[points];
        Left = left;
        Width = width;
    }

    public float[] Heights { get; }
    public float Left { get; }
    public float Width { get; }
    public float Spacing => Width / (Heights.Length - 1);

    /// <summary>Whether every point is close enough to rest that the edge may be drawn straight.</summary>
    public bool IsFlat
    {
        get
        {
            foreach (float h in Heights)
            {
                if (MathF.Abs(h) >= FlatBelow) return false;
            }
            return true;
        }
    }
}
