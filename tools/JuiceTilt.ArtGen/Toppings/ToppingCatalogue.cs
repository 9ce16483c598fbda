/*
 * Turns the measured sprites into one JSON object with a toppingContents array, one entry per
 * topping in list order. The write callback nests the objects by hand, so each start call needs
 * its matching end call.
 */
using System.Text.Json;
using JuiceTilt.ArtGen.Style;

namespace JuiceTilt.ArtGen.Toppings;

/// <summary>Writes assets/catalogue/toppings.json, the list the game builds its topping panel from.</summary>
public static class ToppingCatalogue
{
    public static void Write(IReadOnlyList<ToppingSprite> sprites) => CatalogueJson.Write("toppings.json", json =>
    {
        json.WriteStartObject();
        json.WriteStartArray("toppingContents");
        for (int id = 0; id < sprites.Count; id++)
        {
            ToppingSprite s = sprites[id];
            json.WriteStartObject();
            // The id is the list position, so reordering the sprites renumbers the toppings.
            json.WriteNumber("id", id);
            json.WriteString("name", s.Topping.Name);
            json.WriteString("iconTopping", s.Topping.Icon);
            json.WriteString("sprTopping", s.Topping.Large);
            json.WriteStartObject("template");
            json.WriteString("sprite", s.Topping.Glass);
            // The enum member's name in lower case is the file's value, such as polygon, so
            // renaming a member changes the output.
            json.WriteString("shape", s.Topping.Shape.ToString().ToLowerInvariant());
            CatalogueJson.Integers(json, "size", [s.Width, s.Height]);
            WritePoints(json, s);
            json.WriteEndObject();
            json.WriteBoolean("isLock", s.Topping.Locked);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    });

    private static void WritePoints(Utf8JsonWriter json, ToppingSprite s)
    {
        json.WriteStartArray("points");
        foreach (var p in s.Points)
        {
            // The cast drops the fraction, so 12.9 becomes 12. The name is null because array
            // elements carry none.
            CatalogueJson.Integers(json, null, [(int)p.X, (int)p.Y]);
        }
        json.WriteEndArray();
    }
}
