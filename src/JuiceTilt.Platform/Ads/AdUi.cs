using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>The few widgets the test ad overlays and the consent dialog are made of, in the game's colours and fonts.</summary>
internal static class AdUi
{
    /// <summary>The deep plum of the game's text.</summary>
    public static readonly Color Plum = new(0.353f, 0.176f, 0.361f);

    /// <summary>The game's fresh green, for the button that agrees.</summary>
    public static readonly Color Mint = new(0.33f, 0.78f, 0.62f);

    /// <summary>A picture centred at <paramref name="position"/> (pixels from the parent's centre, y up), of its sprite's size unless given.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Vector2 position, Vector2? size = null, bool hit = false)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        Image image = o.AddComponent<Image>();
        image.Sprite = o.Runtime.Assets.Sprite(sprite);
        image.HitTarget = hit;
        o.RectTransform!.SizeDelta = size ?? image.Sprite.Size;
        o.RectTransform.AnchoredPosition = position;
        return image;
    }

    /// <summary>A dimmed full-window backdrop that keeps the pointer from everything below it, the game's own readers of the pointer included.</summary>
    public static Image Blocker(Transform parent)
    {
        Image dim = Picture("Dim", parent, "ui/popup_dim", Vector2.Zero, hit: true);
        dim.SceneObject.RectTransform!.Stretch();
        dim.SceneObject.AddComponent<InputCover>();
        return dim;
    }

    /// <summary>Plum text of the given size, centred at <paramref name="position"/>.</summary>
    public static Label Text(string name, Transform parent, string text, Vector2 position, Vector2 size, float fontSize, FontKind font = FontKind.TextBold)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = position;
        Label label = o.AddComponent<Label>();
        (label.Text, label.FontSize, label.Font, label.Color) = (text, fontSize, font, Plum);
        return label;
    }

    /// <summary>A button of <paramref name="sprite"/> at its size (or the given one), placed by its centre.</summary>
    public static Button Button(string name, Transform parent, string sprite, Vector2 position, Vector2? size = null) =>
        Picture(name, parent, sprite, position, size, hit: true).SceneObject.AddComponent<Button>();

    /// <summary>A flat coloured button with a white caption.</summary>
    public static Button Captioned(string name, Transform parent, string caption, Vector2 position, Vector2 size, Color color)
    {
        Button button = Button(name, parent, "ui/white", position, size);
        button.GetComponent<Image>()!.Color = color;
        Label label = Text("Caption", button.Transform, caption, Vector2.Zero, size, 56f, FontKind.Title);
        label.Color = Color.White;
        return button;
    }
}
