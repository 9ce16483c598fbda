using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>
/// A friendly hand pressing the screen with its index finger, soft rings spreading from the
/// fingertip and two juice drops falling beside them, saying "hold anywhere to pour".
/// </summary>
public static class PourHint
{
    public const int Size = 420;

    /// <summary>Where the fingertip touches the screen, the centre of the rings.</summary>
    private static readonly SKPoint Touch = new(184, 150);

    private const float Lean = 14;
    private const float HandScale = 0.84f;

    private static readonly SKColor SkinTop = new(0xFF, 0xE2, 0xC6);
    private static readonly SKColor SkinBottom = new(0xF6, 0xB4, 0x8A);

    public static void Draw(SKCanvas canvas)
    {
        Rings(canvas);
        Drop(canvas, 326, 64, 1);
        Drop(canvas, 300, 130, 0.5f);
        canvas.Save();
        canvas.Translate(Touch.X, Touch.Y);
        canvas.RotateDegrees(Lean);
        canvas.Scale(HandScale);
        Hand(canvas);
        canvas.Restore();
    }

    /// <summary>A soft glow under the fingertip and three rings around it, fading outwards like the shake hint's arcs.</summary>
    private static void Rings(SKCanvas canvas)
    {
        using (SKPaint glow = Paints.Radial(Touch, 56, [ColorMath.WithOpacity(Palette.Mint, 0.45f), ColorMath.WithOpacity(Palette.Mint, 0f)]))
            canvas.DrawCircle(Touch, 56, glow);
        for (int i = 0; i < 3; i++)
        {
            SKColor color = i % 2 == 0 ? Palette.Mint : Palette.Sky;
            using SKPaint p = Paints.Stroke(ColorMath.WithOpacity(color, 1f - (i * 0.22f)), 14 - (i * 2));
            canvas.DrawCircle(Touch, 48 + (i * 26), p);
        }
    }

    /// <summary>A plump sky-blue drop of juice centred on (x, y), pointed at the top, the same blue as the hint phone's liquid.</summary>
    private static void Drop(SKCanvas canvas, float x, float y, float scale)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, -40);
        b.CubicTo(10, -22, 26, -6, 26, 12);
        b.CubicTo(26, 28, 14, 38, 0, 38);
        b.CubicTo(-14, 38, -26, 28, -26, 12);
        b.CubicTo(-26, -6, -10, -22, 0, -40);
        b.Close();
        using SKPath drop = b.Detach();
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        JuicyShape.Draw(canvas, drop, ColorMath.Lighten(Palette.Sky, 0.3f), Palette.Sky, 4);
        Effects.Sparkle(canvas, -10, 8, 9);
        canvas.Restore();
    }

    /// <summary>
    /// The back of a right hand with the origin at the fingertip: the index finger up, the other
    /// three fingers curled beside it, the thumb tucked along the left and a coral cuff.
    /// </summary>
    private static void Hand(SKCanvas canvas)
    {
        using SKPath cuff = Shapes.RoundRect(new SKRect(-32, 232, 118, 290), 20);
        JuicyShape.Draw(canvas, cuff, Palette.Coral, Palette.CoralDeep, 5);
        using SKPath finger = Shapes.RoundRect(new SKRect(-27, -8, 27, 160), 27);
        using SKPath palm = Shapes.Smooth([new(-28, 130), new(100, 130), new(132, 172), new(120, 242), new(-18, 244), new(-36, 190)], 0.8f);
        using SKPath middle = Shapes.RoundRect(new SKRect(16, 96, 70, 156), 26);
        using SKPath ring = Shapes.RoundRect(new SKRect(58, 110, 106, 166), 24);
        using SKPath pinky = Shapes.RoundRect(new SKRect(96, 126, 134, 178), 19);
        using SKPath thumb = Shapes.Smooth([new(-4, 226), new(-40, 206), new(-62, 160), new(-54, 132), new(-30, 138), new(-12, 180)], 0.9f);
        using SKPath skin = Union(finger, palm, middle, ring, pinky, thumb);
        JuicyShape.Draw(canvas, skin, SkinTop, SkinBottom, 5);
        SKColor line = ColorMath.Darken(SkinBottom, 0.18f);
        using (SKPaint crease = Paints.Stroke(line, 5))
        {
            canvas.DrawLine(24, 110, 24, 136, crease);
            canvas.DrawLine(64, 124, 64, 146, crease);
            canvas.DrawLine(101, 140, 101, 158, crease);
            using SKPath thumbEdge = ThumbEdge();
            canvas.DrawPath(thumbEdge, crease);
        }
        using SKPath nail = Shapes.RoundRect(new SKRect(-15, 2, 15, 40), 14);
        using (SKPaint fill = Paints.Vertical(nail.Bounds, SKColors.White, ColorMath.Lighten(SkinTop, 0.4f))) canvas.DrawPath(nail, fill);
        Effects.InnerRim(canvas, nail, ColorMath.WithOpacity(line, 0.5f), 3);
    }

    /// <summary>The line where the tucked thumb lies over the back of the hand, from its tip down into the palm.</summary>
    private static SKPath ThumbEdge()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-32, 142);
        b.CubicTo(-18, 160, -14, 186, -4, 210);
        return b.Detach();
    }

    /// <summary>One outline around all the parts, so the hand gets a single rim and shadow.</summary>
    private static SKPath Union(params SKPath[] parts)
    {
        var all = new SKPath(parts[0]);
        foreach (SKPath part in parts.Skip(1))
        {
            SKPath? joined = all.Op(part, SKPathOp.Union);
            if (joined == null) continue;
            all.Dispose();
            all = joined;
        }
        return all;
    }
}
