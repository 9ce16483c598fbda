namespace JuiceTilt.Engine;

/// <summary>A sprite drawn into its rectangle, tinted, optionally cut by a fill amount.</summary>
public sealed class Image() : Drawable(hitTarget: true)
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; }
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }
    public bool PreserveAspect { get; set; }

    /// <summary>A wave drawn along the picture's top edge (or its fill edge), or null for a straight one.</summary>
    public SurfaceWave? Wave { get; set; }

    /// <summary>
    /// Shows <paramref name="sprite"/> through a copy no more detailed than this image's rectangle
    /// draws it (<see cref="AssetStore.ForSize"/>): for tiles and thumbnails of large art.
    /// </summary>
    public void ShowAtOwnSize(Sprite? sprite) =>
        Sprite = sprite == null || SceneObject.RectTransform is not { } rect ? sprite : Runtime.Assets.ForSize(sprite, rect.Size);

    /// <summary>An image is the picture its object's mask shows or hides.</summary>
    protected internal override bool IsMaskGraphic => true;
}
