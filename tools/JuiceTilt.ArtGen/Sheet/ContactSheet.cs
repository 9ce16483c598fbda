/*
 * Builds one tall PNG of labelled thumbnails from the picture files found on disk, so it shows
 * what the folder holds at that moment and must run after the sets it should include. Generate
 * scans the folders into groups, computes the sheet height, then stacks the groups with DrawGroup,
 * which returns the y where the next one starts.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Sheet;

/// <summary>
/// One big overview of every picture, grouped by folder, so the whole art set can be reviewed at
/// a glance. It goes to docs/art rather than through the writer, so it is never an asset itself.
/// </summary>
public sealed class ContactSheet : IArtSet
{
    private const int Width = 2400;
    private const int Columns = 10;
    private const int Cell = Width / Columns;
    private const int Thumb = 200;
    private const int LabelHeight = 44;
    private const int HeadingHeight = 70;

    public string Name => "sheet";

    public void Generate(ArtWriter writer)
    {
        // The name only serves to find the folder to scan; the sheet itself is written elsewhere.
        string root = Path.GetDirectoryName(writer.PathOf("sheet"))!;
        List<SheetGroup> groups = SheetGroup.Scan(root);
        // Must add up exactly as DrawGroup advances, or the last rows are cut off. A row takes 260
        // pixels, so 23 files need 3 rows and 850 with the heading; the 40 is the top margin of 20
        // and the same below.
        int height = 40 + groups.Sum(g => HeadingHeight + (g.Rows(Columns) * (Thumb + LabelHeight + 16)));
        using SKTypeface face = ArtFonts.TryLoad(ArtFonts.Bold) ?? SKTypeface.Default;
        using var heading = new SKFont(face, 34);
        using var label = new SKFont(face, 15);
        using SKBitmap sheet = ArtBitmap.Draw(Width, height, c =>
        {
            c.Clear(new SKColor(0xEE, 0xEA, 0xE4));
            float y = 20;
            foreach (SheetGroup g in groups) y = DrawGroup(c, g, y, heading, label);
        });
        string outPath = Path.Combine(RepoRoot.Find(), "docs", "art", "contact-sheet.png");
        Directory.CreateDirectory(Path.GetDirectoryName(outPath)!);
        using SKData data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(outPath, data.ToArray());
    }

    private static float DrawGroup(SKCanvas c, SheetGroup g, float y, SKFont heading, SKFont label)
    {
        using SKPaint ink = Paints.Fill(Palette.Plum);
        c.DrawText($"{g.Folder}/  ({g.Files.Count})", 24, y + 46, SKTextAlign.Left, heading, ink);
        y += HeadingHeight;
        for (int i = 0; i < g.Files.Count; i++)
        {
            // File 12 lands in column 2 of row 1: x is 480 plus the 20 that centres a thumbnail in
            // its 240 wide cell.
            float x = (i % Columns * Cell) + ((Cell - Thumb) / 2f);
            float top = y + (i / Columns * (Thumb + LabelHeight + 16));
            DrawThumb(c, g.Files[i], x, top, label, ink);
        }
        return y + (g.Rows(Columns) * (Thumb + LabelHeight + 16));
    }

    private static void DrawThumb(SKCanvas c, string file, float x, float top, SKFont label, SKPaint ink)
    {
        var cell = new SKRect(x, top, x + Thumb, top + Thumb);
        Checker.Draw(c, cell, 12);
        using SKBitmap? picture = SKBitmap.Decode(file);
        // A file that can't be decoded keeps its checkerboard and name, without a size line, and
        // the sheet carries on.
        if (picture != null)
        {
            // The smaller ratio fits the whole picture in the box without distortion. Small
            // pictures are enlarged too: 64 pixels become 200.
            float scale = Math.Min((float)Thumb / picture.Width, (float)Thumb / picture.Height);
            float w = picture.Width * scale, h = picture.Height * scale;
            var dest = new SKRect(cell.MidX - (w / 2), cell.MidY - (h / 2), cell.MidX + (w / 2), cell.MidY + (h / 2));
            using SKImage image = SKImage.FromBitmap(picture);
            c.DrawImage(image, dest, new SKSamplingOptions(SKCubicResampler.Mitchell));
            c.DrawText($"{picture.Width}×{picture.Height}", cell.MidX, cell.Bottom + 38, SKTextAlign.Center, label, ink);
        }
        c.DrawText(Path.GetFileNameWithoutExtension(file), cell.MidX, cell.Bottom + 19, SKTextAlign.Center, label, ink);
    }
}
