using System.Text.Json;

/// <summary>
/// Builds the object each topping drops into the glass from its catalogue entry: the in-glass
/// sprite at its pixel size (under a world canvas, 100 pixels a world unit), a dynamic body with
/// the catalogue's collider shape, so it floats and tumbles, and its in-drink behaviour.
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
        Image image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.HitTarget = false;
        o.Layer = Layers.ToppingItem.Get;
        Body2D body = o.AddComponent<Body2D>();
        body.Kind = Body2D.BodyKind.Dynamic;
        body.LinearDamping = 0.4f;
        body.AngularDamping = 0.6f;
        Collider2D collider = Shape(o, template, rect.SizeDelta, at);
        collider.Density = 0.55f;
        collider.Friction = 0.3f;
        collider.Restitution = 0.15f;
        o.AddComponent<ToppingItemInGame>();
        return o.Transform;
    }

    private static Collider2D Shape(SceneObject o, JsonElement template, Vector2 size, string at)
    {
        string shape = template.TryGetProperty("shape", out JsonElement s) ? s.GetString() ?? "box" : "box";
        switch (shape)
        {
            case "circle":
                CircleCollider2D circle = o.AddComponent<CircleCollider2D>();
                circle.Radius = MathF.Min(size.X, size.Y) / 2f;
                return circle;
            case "polygon":
                PolygonCollider2D polygon = o.AddComponent<PolygonCollider2D>();
                polygon.Points = template.GetProperty("points").EnumerateArray()
                    .Select(static p => new Vector2((float)p[0].GetDouble(), (float)p[1].GetDouble())).ToArray();
                if (polygon.Points.Length < 3) throw new CatalogueException($"{at}: a polygon needs at least 3 points");
                return polygon;
            case "box":
                BoxCollider2D box = o.AddComponent<BoxCollider2D>();
                box.Size = size * 0.92f;
                return box;
            default:
                throw new CatalogueException($"{at}: unknown shape '{shape}' (box, circle or polygon)");
        }
    }
}
