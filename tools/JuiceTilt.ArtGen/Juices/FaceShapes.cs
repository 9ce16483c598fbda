using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Toppings.Pieces;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>
/// The fruit outlines of the emoji faces and what grows on top of them: a leaf on a round fruit,
/// a stalk and a leaf in the apple's dimple, a crown of sepals and golden seeds on a strawberry.
/// Outlines are given in units of the face radius round the face centre.
/// </summary>
public static class FaceShapes
{
    private static readonly SKPoint[] Apple =
    [
        new(0, -0.74f), new(0.5f, -0.98f), new(0.95f, -0.62f), new(1.03f, 0.05f), new(0.76f, 0.74f), new(0.36f, 0.98f),
        new(0, 0.88f), new(-0.36f, 0.98f), new(-0.76f, 0.74f), new(-1.03f, 0.05f), new(-0.95f, -0.62f), new(-0.5f, -0.98f),
    ];

    private static readonly SKPoint[] Strawberry =
    [
        new(0, -0.86f), new(0.6f, -1f), new(1.02f, -0.6f), new(0.98f, 0.02f), new(0.64f, 0.6f), new(0.14f, 1.06f),
        new(-0.14f, 1.06f), new(-0.64f, 0.6f), new(-0.98f, 0.02f), new(-1.02f, -0.6f), new(-0.6f, -1f),
    ];

    private static readonly SKColor Stalk = new(0x7A, 0x4E, 0x2C);
    private static readonly SKColor Sepal = new(0x3F, 0xB5, 0x4E);
    private static readonly SKColor Seed = new(0xFF, 0xE0, 0x6A);

    public static SKPath Outline(FaceOutline outline, float cx, float cy, float r) => outline switch
    {
        FaceOutline.Apple => Smooth(Apple, cx, cy, r),
        FaceOutline.Strawberry => Smooth(Strawberry, cx, cy, r),
        _ => Shapes.Circle(cx, cy, r),
    };

    /// <summary>What grows on top of the fruit, drawn behind the face.</summary>
    public static void DrawBehind(SKCanvas canvas, Juice juice, float cx, float cy, float r)
    {
        switch (juice.Face)
        {
            case FaceOutline.Apple:
                using (SKPaint stalk = Paints.Stroke(Stalk, r * 0.09f))
                    canvas.DrawLine(cx, cy - r * 0.66f, cx + r * 0.1f, cy - r * 1.12f, stalk);
                Leaf.DrawAt(canvas, new SKPoint(cx + r * 0.08f, cy - r * 0.98f), r * 0.56f, -0.45f);
                break;
            case FaceOutline.Strawberry:
                break;
            default:
                if (juice.Mood != Mood.Cool) Leaf.DrawAt(canvas, new SKPoint(cx + 6, cy - r + 6), 46, -0.85f);
                break;
        }
    }

    /// <summary>What lies over the fruit's skin, drawn before the eyes and mouth: a strawberry's seeds (clear of the face) and its crown.</summary>
    public static void DrawOver(SKCanvas canvas, Juice juice, SKPath face, float cx, float cy, float r)
    {
        if (juice.Face != FaceOutline.Strawberry) return;
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        using (SKPaint pit = Paints.Fill(ColorMath.WithOpacity(juice.Deep, 0.45f)))
        using (SKPaint seed = Paints.Fill(Seed))
        {
            for (int row = 0; row < 8; row++)
            {
                for (int col = 0; col < 8; col++)
                {
                    float u = -0.95f + (col * 0.27f) + (row % 2 * 0.135f), v = -0.62f + (row * 0.23f);
                    // The eyes, cheeks and mouth keep their skin clear.
                    if (MathF.Abs(u) < 0.92f && v > -0.42f && v < 0.56f) continue;
                    float x = cx + u * r, y = cy + v * r;
                    canvas.DrawOval(new SKRect(x - r * 0.05f, y - r * 0.06f, x + r * 0.05f, y + r * 0.075f), pit);
                    canvas.DrawOval(new SKRect(x - r * 0.03f, y - r * 0.045f, x + r * 0.03f, y + r * 0.045f), seed);
                }
            }
        }
        canvas.Restore();
        for (int i = 0; i < 5; i++)
            Leaf.DrawAt(canvas, new SKPoint(cx, cy - r * 0.84f), r * 0.5f, MathF.PI * (1.06f + (i * 0.22f)), Sepal);
        using SKPaint stalk = Paints.Stroke(ColorMath.Darken(Sepal, 0.1f), r * 0.09f);
        canvas.DrawLine(cx, cy - r * 0.86f, cx + r * 0.05f, cy - r * 1.22f, stalk);
    }

    private static SKPath Smooth(SKPoint[] unit, float cx, float cy, float r) =>
        Shapes.Smooth(unit.Select(p => new SKPoint(cx + p.X * r, cy + p.Y * r)).ToArray(), 0.9f);
}
