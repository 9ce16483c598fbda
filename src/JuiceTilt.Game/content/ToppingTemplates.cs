using System.Text.Json;

/// <summary>
/// Builds the object each topping drops into the glass from its catalogue entry: the in-glass
/// sprite at its pixel size (under a world canvas, 100 pixels a world unit), a dynamic body with
/// the catalogue's collider shape, so it floats and tumbles, and its in-drink behaviour. A size or
/// shape that could not make a topping that falls and lands (not a number, absurdly large, a
/// polygon with a lone coordinate or with all its points on one line) is logged naming the entry,
/// and the sprite's size or a box is used instead.
/// </summary>
public static class ToppingTemplates
{
    /// <summary>The smallest and largest side a topping may have, in canvas pixels.</summary>
    public const float SmallestSide = 8f, LargestSide = 1080f;

    /// <summary>Some three corners of a polygon must make a triangle of at least this many square pixels, so it has a body to land on.</summary>
    public const float SmallestArea = 64f;

    public static Transform Build(CatalogueLoader catalogue, Runtime runtime, int id, JsonElement template, string at)
    {
        if (!template.TryGetProperty("sprite", out JsonElement spriteName) || spriteName.GetString() is not string name)
            throw new CatalogueException($"{at}: the template has no \"sprite\"");
        Sprite sprite = catalogue.PictureNamed(name, $"{at}, template \"sprite\"");
        SceneObject o = runtime.CreateTemplate("Topping_" + id, rect: true);
        RectTransform rect = o.RectTransform!;
        rect.SizeDelta = SizeOf(runtime.Log, template, sprite, at);
        Image image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.HitTarget = false;
        o.Layer = Layers.ToppingItem.Get;
        Body2D body = o.AddComponent<Body2D>();
        body.Kind = Body2D.BodyKind.Dynamic;
        body.LinearDamping = 0.4f;
        body.AngularDamping = 0.6f;
        Collider2D collider = Shape(runtime.Log, o, template, rect.SizeDelta, at);
        collider.Density = 0.55f;
        collider.Friction = 0.3f;
        collider.Restitution = 0.15f;
        o.AddComponent<ToppingItemInGame>();
        return o.Transform;
    }

    private static Vector2 SizeOf(Log log, JsonElement template, Sprite sprite, string at)
    {
        if (!template.TryGetProperty("size", out JsonElement size)) return sprite.Size;
        if (Point(size) is Vector2 v && Side(v.X) && Side(v.Y)) return v;
        log.Error("{0}: the template's \"size\" {1} is not two sides of {2} to {3} pixels; the picture's size is used",
            at, size.GetRawText(), SmallestSide, LargestSide);
        return sprite.Size;
    }

    private static Collider2D Shape(Log log, SceneObject o, JsonElement template, Vector2 size, string at)
    {
        string shape = template.TryGetProperty("shape", out JsonElement s) && s.ValueKind == JsonValueKind.String ? s.GetString()! : "box";
        switch (shape)
        {
            case "circle":
                CircleCollider2D circle = o.AddComponent<CircleCollider2D>();
                circle.Radius = MathF.Min(size.X, size.Y) / 2f;
                return circle;
            case "polygon" when Polygon(template) is Vector2[] points:
                PolygonCollider2D polygon = o.AddComponent<PolygonCollider2D>();
                polygon.Points = points;
                return polygon;
            case "polygon":
                log.Error("{0}: the template's \"points\" are not {1} to {2} points [x, y] within {3} pixels spanning {4} square pixels; a box is used",
                    at, 3, PolygonCollider2D.MaxPoints, LargestSide, SmallestArea);
                break;
            case "box":
                break;
            default:
                log.Error("{0}: unknown shape '{1}' (box, circle or polygon); a box is used", at, shape);
                break;
        }
        BoxCollider2D box = o.AddComponent<BoxCollider2D>();
        box.Size = size * 0.92f;
        return box;
    }

    /// <summary>The template's polygon, or null when its points could not make a solid topping.</summary>
    private static Vector2[]? Polygon(JsonElement template)
    {
        if (!template.TryGetProperty("points", out JsonElement list) || list.ValueKind != JsonValueKind.Array) return null;
        int count = list.GetArrayLength();
        if (count is < 3 or > PolygonCollider2D.MaxPoints) return null;
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            if (Point(list[i]) is not Vector2 p || MathF.Abs(p.X) > LargestSide || MathF.Abs(p.Y) > LargestSide) return null;
            points[i] = p;
        }
        return LargestTriangle(points) >= SmallestArea ? points : null;
    }

    private static Vector2? Point(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) return null;
        if (!e[0].TryGetDouble(out double x) || !e[1].TryGetDouble(out double y)) return null;
        var p = new Vector2((float)x, (float)y);
        return float.IsFinite(p.X) && float.IsFinite(p.Y) ? p : null;
    }

    private static bool Side(float v) => v is >= SmallestSide and <= LargestSide;

    /// <summary>The area of the largest triangle three of the points make: zero when they all lie on one line.</summary>
    private static float LargestTriangle(Vector2[] p)
    {
        float largest = 0f;
        for (int a = 0; a < p.Length; a++)
        {
            for (int b = a + 1; b < p.Length; b++)
            {
                for (int c = b + 1; c < p.Length; c++)
                {
                    Vector2 ab = p[b] - p[a], ac = p[c] - p[a];
                    largest = MathF.Max(largest, MathF.Abs((ab.X * ac.Y) - (ab.Y * ac.X)) / 2f);
                }
            }
        }
        return largest;
    }
}
