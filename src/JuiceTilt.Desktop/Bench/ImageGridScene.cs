using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Bench;

/// <summary>
/// The draw benchmark's busy screen: 200 images on one canvas, 20 rows of 10, each row one of
/// four pictures (as a list of item tiles would be), every image turned a little and translucent,
/// so the batch has to follow texture changes, rotation and blending.
/// </summary>
public static class ImageGridScene
{
    public const string Name = "DrawBenchImages";
    public const string Description = "200 images (4 pictures, 20 rows)";
    private const int Columns = 10, Rows = 20;
    private static readonly string[] Pictures = ["ui/item_tile", "ui/star_gold", "ui/btn_play", "ui/lock"];

    public static void Build(Runtime runtime)
    {
        SceneObject canvas = runtime.CreateUI("BenchCanvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        for (int row = 0; row < Rows; row++)
        {
            Sprite sprite = runtime.Assets.Sprite(Pictures[row % Pictures.Length]);
            for (int column = 0; column < Columns; column++)
            {
                SceneObject o = SceneObject.CreateUI($"Image{row}_{column}", canvas.Transform);
                Image image = o.AddComponent<Image>();
                image.Sprite = sprite;
                image.Color = new Color(1f, 1f, 1f, 0.85f);
                image.PreserveAspect = true;
                o.RectTransform!.SizeDelta = new Vector2(96f, 88f);
                o.RectTransform.AnchoredPosition = new Vector2((column - (Columns - 1) / 2f) * 104f, ((Rows - 1) / 2f - row) * 94f);
                o.Transform.LocalEulerAngles = new Vector3(0f, 0f, (row * Columns + column) * 7f % 30f - 15f);
            }
        }
    }
}
