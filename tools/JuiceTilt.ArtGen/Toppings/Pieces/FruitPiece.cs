using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>
/// A drawable object (a fruit slice, a berry, an ice cube...) described in its own design space
/// and fitted into any box. The same piece garnishes a juice icon, fills a topping tile and floats
/// in the glass, so every appearance of a lemon slice is the same lemon slice.
/// </summary>
public abstract class FruitPiece
{
    /// <summary>Size of the design space the piece draws in; only its aspect matters outside.</summary>
    public abstract SKSize Design { get; }

    protected abstract void DrawDesign(SKCanvas canvas);

    /// <summary>Draws the piece as large as fits in <paramref name="box"/>, centred, keeping its aspect.</summary>
    public void Draw(SKCanvas canvas, SKRect box)
    {
        SKSize d = Design;
        float scale = Math.Min(box.Width / d.Width, box.Height / d.Height);
        canvas.Save();
        canvas.Translate(box.MidX - (d.Width * scale / 2f), box.MidY - (d.Height * scale / 2f));
        canvas.Scale(scale);
        DrawDesign(canvas);
        canvas.Restore();
    }

    /// <summary>The box of the given longest side, centred on a point, with the piece's aspect.</summary>
    public SKRect BoxAt(float cx, float cy, float longest)
    {
        SKSize d = Design;
        float scale = longest / Math.Max(d.Width, d.Height);
        float w = d.Width * scale, h = d.Height * scale;
        return new SKRect(cx - (w / 2), cy - (h / 2), cx + (w / 2), cy + (h / 2));
    }
}
