/// <summary>The world-space size of the camera's view, which is centred on the origin (10.8 × 19.2 units).</summary>
public static class ScreenSize
{
    public static float GetScreenToWorldWidth => Canvas.ReferenceWidth / Sprite.PixelsPerUnit;

    public static float GetScreenToWorldHeight => Canvas.ReferenceHeight / Sprite.PixelsPerUnit;
}
