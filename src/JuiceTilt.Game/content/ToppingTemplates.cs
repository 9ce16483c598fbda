using System.Text.Json;

/// <summary>
/// Builds the object each topping drops into the glass from its catalogue entry: a world-space
/// picture of the in-glass sprite at its pixel size (100 pixels a world unit).
/// </summary>
public static class ToppingTemplates
{
    public static Transform Build(Runtime runtime, int id, JsonElement template, string at)
    {
        if (!template.TryGetProperty("sprite", out JsonElement spriteName) || spriteName.GetString() is not string name)
            throw new CatalogueException($"{at}: the template has no \"sprite\"");
        Sprite sprite = runtime.Assets.Sprite(name);
        SceneObject o = runtime.CreateTemplate("Topping_" + id, rect: true);
        RectTransform rect = o.RectTransform!;
        rect.SizeDelta = template.TryGetProperty("size", out JsonElement size) && size.GetArrayLength() == 2
            ? new Vector2((float)size[0].GetDouble(), (float)size[1].GetDouble())
            : sprite.Size;
        o.AddComponent<Image>().Sprite = sprite;
        return o.Transform;
    }
}
