/*
 * Turns the juice list into one JSON object whose juiceContents array holds an entry per juice, in
 * list order. The picture names come from the same Juice properties that JuiceArt saves under, so
 * entries and files agree.
 */
using JuiceTilt.ArtGen.Style;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>Writes assets/catalogue/juices.json, the list the juice chooser and the glass read.</summary>
public static class JuiceCatalogue
{
    public static void Write(IReadOnlyList<Juice> juices) => CatalogueJson.Write("juices.json", json =>
    {
        json.WriteStartObject();
        json.WriteStartArray("juiceContents");
        for (int i = 0; i < juices.Count; i++)
        {
            Juice j = juices[i];
            json.WriteStartObject();
            // Numbered from 1 by position: the first juice is juice_1, and reordering the table
            // renumbers the types.
            json.WriteString("type", $"juice_{i + 1}");
            json.WriteString("name", j.Name);
            json.WriteString("iconUIJuice", j.Icon);
            json.WriteString("juiceBG", j.Liquid);
            json.WriteString("juiceEmoji", j.Emoji);
            CatalogueJson.Numbers(json, "color", ColorMath.ToFloats(j.Foam));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    });
}
