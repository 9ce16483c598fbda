using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Kit;

/// <summary>
/// The typefaces of the few pictures that carry words. Cherry Bomb is delivered as an OpenType
/// file, so the .otf is accepted when no .ttf of it is there; the generator waits for the files
/// rather than falling back to a system font.
/// </summary>
public static class UiFonts
{
    private const string DisplayOpenType = "CherryBomb-Regular.otf";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    private static SKTypeface? _display;
    private static SKTypeface? _bold;

    public static SKTypeface Display => _display ??=
        ArtFonts.TryLoad(ArtFonts.Display) ?? ArtFonts.TryLoad(DisplayOpenType) ?? ArtFonts.WaitFor(DisplayOpenType, Patience);

    public static SKTypeface Bold => _bold ??= ArtFonts.WaitFor(ArtFonts.Bold, Patience);

    /// <summary>The outline of <paramref name="text"/> at <paramref name="size"/> px, centred on a point (optical centre of the capitals).</summary>
    public static SKPath CenteredText(SKTypeface face, string text, float size, float cx, float cy)
    {
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using SKPath raw = font.GetTextPath(text, new SKPoint(0, 0));
        SKRect b = raw.Bounds;
        using var builder = new SKPathBuilder();
        builder.AddPath(raw, cx - b.MidX, cy - b.MidY, SKPathAddMode.Append);
        return builder.Detach();
    }

    /// <summary>The largest size (up to <paramref name="maxSize"/>) at which the text fits <paramref name="width"/>.</summary>
    public static float FitSize(SKTypeface face, string text, float maxSize, float width)
    {
        using var font = new SKFont(face, maxSize);
        using SKPath path = font.GetTextPath(text, new SKPoint(0, 0));
        return path.Bounds.Width <= width ? maxSize : maxSize * width / path.Bounds.Width;
    }
}
