/*
 * Turns each row of BackgroundTable.All into one JSON object, in table order, inside a single
 * "backgroundContents" array.
 */
using JuiceTilt.ArtGen.Style;

namespace JuiceTilt.ArtGen.Backgrounds;

/// <summary>The backgrounds.json the game reads to fill its background panel, written from the background table.</summary>
public static class BackgroundCatalogue
{
    public static void Write() => CatalogueJson.Write("backgrounds.json", json =>
    {
        json.WriteStartObject();
        json.WriteStartArray("backgroundContents");
        foreach (BackgroundEntry e in BackgroundTable.All)
        {
            json.WriteStartObject();
            json.WriteNumber("id", e.Id);
            json.WriteString("name", e.Name);
            json.WriteString("iconUI", e.IconName);
            // The key is written for the camera row too, as an empty string, because PictureName
            // is empty when the row has no scene.
            json.WriteString("imgBg", e.PictureName);
            json.WriteBoolean("isLock", e.IsLock);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    });
}
