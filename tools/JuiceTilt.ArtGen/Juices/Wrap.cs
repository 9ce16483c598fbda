namespace JuiceTilt.ArtGen.Juices;

/// <summary>
/// Repeats a drawing across the borders of the liquid square, so a seed or a cloud that crosses
/// one edge comes back on the other side and no edge ever cuts a shape in half.
/// </summary>
public static class Wrap
{
    public static void Each(float x, float y, float reach, Action<float, float> draw)
    {
        const float s = LiquidPainter.Size;
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                float px = x + (dx * s), py = y + (dy * s);
                if (px < -reach || px > s + reach || py < -reach || py > s + reach) continue;
                draw(px, py);
            }
        }
    }
}
