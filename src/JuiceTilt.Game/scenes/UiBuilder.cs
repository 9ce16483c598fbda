/// <summary>Small helpers the scene builders share to lay out canvases and pictures.</summary>
public static class UiBuilder
{
    /// <summary>A full-window screen canvas on the 1080 × 1920 reference.</summary>
    public static SceneObject ScreenCanvas(Runtime runtime, string name, int sortOrder = 0)
    {
        SceneObject o = runtime.CreateUI(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        o.Layer = Layers.UI.Get;
        return o;
    }

    /// <summary>A picture stretched over its parent; like every picture, it lets the pointer through.</summary>
    public static Image FullImage(string name, Transform parent, string sprite)
    {
        Image image = Picture(name, parent, sprite, Vector2.Zero);
        image.SceneObject.RectTransform!.Stretch();
        return image;
    }

    /// <summary>
    /// A picture at <paramref name="position"/> (pixels from the parent's centre, y up), of the given
    /// size or its sprite's. Pictures are decoration: they let the pointer through.
    /// </summary>
    public static Image Picture(string name, Transform parent, string? sprite, Vector2 position, Vector2? size = null)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        Image image = o.AddComponent<Image>();
        image.HitTarget = false;
        if (sprite != null) image.Sprite = o.Runtime.Assets.Sprite(sprite);
        o.RectTransform!.SizeDelta = size ?? image.Sprite?.Size ?? Vector2.Zero;
        o.RectTransform.AnchoredPosition = position;
        return image;
    }

    /// <summary>A button showing <paramref name="sprite"/> at its size, placed by its centre.</summary>
    public static Button Button(string name, Transform parent, string sprite, Vector2 position)
    {
        Image image = Picture(name, parent, sprite, position);
        image.HitTarget = true;
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// Marks <paramref name="button"/> as one that goes back or closes, for Esc and a gamepad's B;
    /// <paramref name="when"/> says when, for a button that closes only while something is open.
    /// </summary>
    public static Button GoingBack(this Button button, Func<bool>? when = null)
    {
        button.SceneObject.AddComponent<BackControl>().When = when;
        return button;
    }

    /// <summary>A label of the given size, centred at <paramref name="position"/>.</summary>
    public static Label Text(string name, Transform parent, string text, Vector2 position, Vector2 size, float fontSize, FontKind font = FontKind.TextBold)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = position;
        Label label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Font = font;
        label.Color = Plum;
        return label;
    }

    /// <summary>The deep plum of the game's text and icons.</summary>
    public static readonly Color Plum = new(0.353f, 0.176f, 0.361f);

    /// <summary>A switch button showing one of two pictures (on or off) on top of each other.</summary>
    public static (Button Button, Image On, Image Off) Switch(string name, Transform parent, string onSprite, string offSprite, Vector2 position)
    {
        Button button = Button(name, parent, onSprite, position);
        Image own = button.GetComponent<Image>()!;
        own.Color = Color.Clear;
        Image on = FullImage("On", button.Transform, onSprite);
        Image off = FullImage("Off", button.Transform, offSprite);
        return (button, on, off);
    }

    /// <summary>White hint text with the game's plum outline, readable over any juice or background.</summary>
    public static Label HintText(string name, Transform parent, string text, Vector2 position, Vector2 size, float fontSize, FontKind font)
    {
        Label label = Text(name, parent, text, position, size, fontSize, font);
        label.Color = Color.White;
        label.OutlineWidth = fontSize / 14f;
        label.OutlineColor = Plum;
        return label;
    }
}
