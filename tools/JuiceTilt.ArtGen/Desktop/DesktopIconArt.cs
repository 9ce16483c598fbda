using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Brand;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Desktop;

/// <summary>
/// The icon a Linux desktop shows for the game in its menus and task bar, at the sizes of the
/// desktop's icon theme: the application icon drawn again at each size (so the small ones stay
/// sharp), saved as assets/icons/juicetilt-N.png. The packaged build installs them with its menu
/// entry. They sit outside the images folder, so the game never loads them as art.
/// </summary>
public sealed class DesktopIconArt : IArtSet
{
    public static readonly int[] Sizes = [48, 64, 128, 256, 512];

    public string Name => "icons";

    public void Generate(ArtWriter writer)
    {
        string folder = Path.Combine(RepoRoot.Find(), "assets", "icons");
        Directory.CreateDirectory(folder);
        foreach (int size in Sizes)
        {
            using SKBitmap icon = ArtBitmap.Draw(size, size, canvas =>
            {
                canvas.Scale(size / (float)AppIconArt.Size);
                AppIconArt.Paint(canvas);
            });
            using SKData png = icon.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, $"juicetilt-{size}.png"), png.ToArray());
        }
    }
}
