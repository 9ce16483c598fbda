using JuiceTilt.ArtGen.Style;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>Draws each juice's chooser icon, its full-screen liquid and its emoji, then writes the juices catalogue.</summary>
public sealed class JuiceArt : IArtSet
{
    public string Name => "juices";

    public void Generate(ArtWriter writer)
    {
        foreach (Juice j in JuiceTable.All)
        {
            ArtBitmap.Save(writer, j.Icon, GlassIcon.Width, GlassIcon.Height, c => GlassIcon.Draw(c, j));
            ArtBitmap.Save(writer, j.Liquid, LiquidPainter.Size, LiquidPainter.Size, c => LiquidPainter.Paint(c, j));
            ArtBitmap.Save(writer, j.Emoji, EmojiFace.Size, EmojiFace.Size, c => EmojiFace.Draw(c, j));
        }
        JuiceCatalogue.Write(JuiceTable.All);
    }
}
