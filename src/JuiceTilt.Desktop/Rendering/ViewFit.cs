using System.Numerics;
using JuiceTilt.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Where the 9:16 portrait view sits in a window of any shape: as large as fits, centred, with
/// bars on the sides or above and below (never stretched). Converts between window pixels, view
/// pixels (origin at the centre, y up) and reference-canvas pixels (origin top left, y down).
/// </summary>
public readonly record struct ViewFit(float Left, float Top, float Scale)
{
    public static ViewFit For(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        float width = Canvas.ReferenceWidth * scale, height = Canvas.ReferenceHeight * scale;
        return new ViewFit((windowWidth - width) / 2f, (windowHeight - height) / 2f, scale);
    }

    public float Width => Canvas.ReferenceWidth * Scale;
    public float Height => Canvas.ReferenceHeight * Scale;

    /// <summary>The view's area in whole window pixels.</summary>
    public Rectangle Bounds => FromCorners(Left, Top, Left + Width, Top + Height);

    /// <summary>A window point in reference-canvas pixels, as the game's pointer expects.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - Left) / Scale, (window.Y - Top) / Scale);

    /// <summary>Maps view pixels to window pixels.</summary>
    public Matrix4x4 ViewToWindow() =>
        Matrix4x4.CreateScale(Scale, -Scale, 1f) * Matrix4x4.CreateTranslation(Left + Width / 2f, Top + Height / 2f, 0f);

    /// <summary>A clip rectangle given in view pixels, in whole window pixels.</summary>
    public Rectangle ViewRectToWindow(Vector2 min, Vector2 max)
    {
        float cx = Left + Width / 2f, cy = Top + Height / 2f;
        return FromCorners(cx + min.X * Scale, cy - max.Y * Scale, cx + max.X * Scale, cy - min.Y * Scale);
    }

    private static Rectangle FromCorners(float x0, float y0, float x1, float y1)
    {
        int left = (int)MathF.Round(x0), top = (int)MathF.Round(y0);
        return new Rectangle(left, top, Math.Max(0, (int)MathF.Round(x1) - left), Math.Max(0, (int)MathF.Round(y1) - top));
    }
}
