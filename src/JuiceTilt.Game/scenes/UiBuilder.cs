/// <summary>Small helpers the scene builders share to lay out canvases and pictures.</summary>
public static class UiBuilder
{
    /// <summary>A full-window screen canvas on the 1080 × 1920 reference.</summary>
    public static SceneObject ScreenCanvas(string name, int sortOrder = 0)
    {
        SceneObject o = SceneObject.CreateUI(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        o.Layer = Layers.UI.Get;
        return o;
    }

    /// <summary>A picture stretched over its parent.</summary>
    public static Image FullImage(string name, Transform parent, string sprite)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.Stretch();
        Image image = o.AddComponent<Image>();
        image.Sprite = Runtime.Current.Assets.Sprite(sprite);
        return image;
    }

    /// <summary>A picture at <paramref name="position"/> (pixels from the parent's centre, y up) of its sprite's size.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Vector2 position)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        Image image = o.AddComponent<Image>();
        image.Sprite = Runtime.Current.Assets.Sprite(sprite);
        o.RectTransform!.SizeDelta = image.Sprite.Size;
        o.RectTransform.AnchoredPosition = position;
        return image;
    }

    /// <summary>A button showing <paramref name="sprite"/> at its size, placed by its centre.</summary>
    public static Button Button(string name, Transform parent, string sprite, Vector2 position)
    {
        Image image = Picture(name, parent, sprite, position);
        return image.SceneObject.AddComponent<Button>();
    }
}
