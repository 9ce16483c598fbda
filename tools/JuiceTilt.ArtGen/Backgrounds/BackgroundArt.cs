/*
 * Walks the background table in order, draws each scene once at full size, hands that same bitmap
 * to the thumbnail, and ends by writing the catalogue from the same table.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds;

/// <summary>Draws every background scene, its thumbnail and the camera tile, then writes the catalogue.</summary>
public sealed class BackgroundArt : IArtSet
{
    public const int IconSize = 256;

    public string Name => "backgrounds";

    public void Generate(ArtWriter writer)
    {
        foreach (BackgroundEntry entry in BackgroundTable.All)
        {
            // The camera row has no picture to save: its PictureName is empty, which ArtWriter
            // would turn into a file named ".png".
            if (entry.Scene == null)
            {
                ArtBitmap.Save(writer, entry.IconName, IconSize, IconSize, CameraIcon.Draw);
                continue;
            }
            using SKBitmap full = ArtBitmap.Draw(Scene.Width, Scene.Height, entry.Scene.Draw);
            writer.Save(entry.PictureName, full);
            ArtBitmap.Save(writer, entry.IconName, IconSize, IconSize, c => SceneIcon.Draw(c, full, entry.Scene.IconTop));
        }
        BackgroundCatalogue.Write();
    }
}
