using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>
/// The little face shown with a juice. Every face is tinted with its juice's colour (one
/// convention for all), has its fruit's outline, wears rosy cheeks and pulls the juice's mood.
/// </summary>
public static class EmojiFace
{
    public const int Size = 256;
    private const float Cx = 128, Cy = 133, R = 82;

    /// <summary>The radius the eyes, mouths and cheeks are designed for; they are scaled to the face.</summary>
    private const float DesignRadius = 96;

    public static void Draw(SKCanvas canvas, Juice juice)
    {
        using SKPath face = FaceShapes.Outline(juice.Face, Cx, Cy, R);
        SKColor skin = ColorMath.Lighten(juice.Light, 0.12f);
        FaceShapes.DrawBehind(canvas, juice, Cx, Cy, R);
        JuicyShape.Draw(canvas, face, ColorMath.Lighten(skin, 0.3f), ColorMath.Mix(skin, juice.Deep, 0.35f), 4f, true, 0.45f);
        FaceShapes.DrawOver(canvas, juice, face, Cx, Cy, R);

        float blush = juice.Mood is Mood.Shy or Mood.Blissful ? 0.55f : 0.35f;
        canvas.Save();
        canvas.Translate(Cx, Cy);
        canvas.Scale(R / DesignRadius);
        using (SKPaint cheek = Paints.Blurred(ColorMath.WithOpacity(Palette.Pink, blush), 6))
        {
            canvas.DrawOval(new SKRect(-78, 6, -40, 28), cheek);
            canvas.DrawOval(new SKRect(40, 6, 78, 28), cheek);
        }
        EmojiFeatures.Draw(canvas, juice.Mood);
        canvas.Restore();
    }
}
