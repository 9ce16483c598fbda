/// <summary>
/// Builds the drink of a play scene, in world units on world canvases (100 pixels a unit): the
/// window is the glass. The liquid is a 40-unit square filled from the bottom; it turns about its
/// centre to keep its surface level and is placed so that it holds the same juice at any tilt:
/// upright, the empty level 0.333 sits at the window's bottom edge and the full level 0.594 a
/// little above the middle. The juice itself ("Mask", its top edge on the surface) is what the
/// drinking zone along the rim feels, so the glass drinks wherever juice reaches the rim; the
/// foam rides on the surface, and both are drawn with a wave that sloshes as the glass turns.
/// </summary>
public static class GlassBuilder
{
    private const float HalfWidth = Canvas.ReferenceWidth / 2f;
    internal const float HalfHeight = Canvas.ReferenceHeight / 2f;
    internal const float LiquidSize = 4000f;

    /// <summary>The glass's parts; <paramref name="Drink"/> holds the liquid and its bubbles.</summary>
    public sealed record Parts(GyroscopeMng Liquid, SceneObject Drink, Foams Foams, Transform ToppingParent, Transform NoticeParent);

    public static Parts Build(Runtime runtime, Transform noticeParent, NoticeBubble noticeTemplate)
    {
        SceneObject glass = WorldCanvas(runtime, "Glass", sortOrder: 0, Vector3.Zero);
        SceneObject drink = SceneObject.CreateUI("Drink", glass.Transform);
        drink.RectTransform!.Stretch();
        Image liquid = UiBuilder.Picture("Liquid", drink.Transform, null, Vector2.Zero, new Vector2(LiquidSize, LiquidSize));
        liquid.FillMethod = FillMethod.Vertical;
        liquid.FillAmount = GyroscopeMng.EmptyLevel;
        liquid.SceneObject.AddComponent<LiquidVolume>().liquid = liquid;

        // Markers of the fill range: the surface follower slides between them, turning with the liquid.
        Transform bottom = Marker("FillBottom", liquid.Transform, -LiquidSize / 2f);
        Transform top = Marker("FillTop", liquid.Transform, LiquidSize / 2f);
        SceneObject surface = SceneObject.CreateUI("Surface", liquid.Transform, active: false);
        surface.RectTransform!.SizeDelta = new Vector2(LiquidSize, 10f);
        FollowFillAmount follow = surface.AddComponent<FollowFillAmount>();
        (follow._bot, follow._top, follow._image) = (bottom, top, liquid);
        surface.SetActive(true);
        Trigger("Mask", surface.Transform, Tags.Mask, Layers.Mask, new Vector2(LiquidSize, LiquidSize), new Vector2(0f, -LiquidSize / 2f));

        Foams foams = BuildFoam(glass.Transform);
        // The liquid and the foam strip share one wave across their whole width, a point every 100 pixels.
        var wave = new SurfaceWave(41, -LiquidSize / 2f, LiquidSize);
        liquid.Wave = wave;
        foams._allRenders[0].Wave = wave;
        SceneObject bubbles = SceneObject.CreateUI("Bubbles", drink.Transform, active: false);
        bubbles.RectTransform!.AnchoredPosition = new Vector2(0f, -HalfHeight);
        bubbles.RectTransform.SizeDelta = new Vector2(Canvas.ReferenceWidth, 10f);
        bubbles.AddComponent<BubbleSource>().liquid = liquid.Transform;
        bubbles.SetActive(true);

        Trigger("BoundTop", glass.Transform, Tags.BoundTop, Layers.BoundTop, new Vector2(1400f, 24f), new Vector2(0f, HalfHeight - 60f));
        BuildWalls(glass.Transform);
        UiBuilder.Picture("Rim", glass.Transform, "drink/glass_rim", new Vector2(0f, HalfHeight - 70f), new Vector2(Canvas.ReferenceWidth, 140f));

        SceneObject manager = runtime.Create("GyroscopeMng", active: false);
        GyroscopeMng mng = manager.AddComponent<GyroscopeMng>();
        mng._juiceBG = liquid;
        mng.foams = foams;
        mng.foamTrans = surface.Transform;
        mng._bubbleContains = bubbles.Transform;
        mng.noticeTemplate = noticeTemplate;
        mng.TranfomParentNotication = noticeParent;
        // The rim follows the tilt quickly enough that a steady 60° tilt drinks within two seconds,
        // and a full glass held well over drains in about three seconds of drinking.
        mng._seedRotateByAcceletor = 2.5f;
        mng._speedDrink = 0.001f;
        Control zone = Trigger("Control", glass.Transform, Tags.Untagged, Layers.InGame, new Vector2(Canvas.ReferenceWidth, 40f), new Vector2(0f, HalfHeight + 10f))
            .SceneObject.AddComponent<Control>();
        zone._gyroscopeMng = mng;
        manager.SetActive(true);

        // Toppings drop in from above the window, high enough that dropping them in again (DIY play) starts them all above the rim.
        SceneObject toppings = WorldCanvas(runtime, "Toppings", sortOrder: 1, new Vector3(0f, 12.5f, 0f));
        BuoyancyRegion2D region = glass.AddComponent<BuoyancyRegion2D>();
        region.LayerMask = Layers.ToppingItem.Mask;
        region.Density = 1f;
        SurfaceSlosh slosh = glass.AddComponent<SurfaceSlosh>();
        (slosh.liquid, slosh.wave) = (liquid, wave);
        LiquidSurface sync = glass.AddComponent<LiquidSurface>();
        (sync.region, sync.surface, sync.liquid) = (region, surface.Transform, liquid.Transform);
        return new Parts(mng, drink, foams, toppings.Transform, noticeParent);
    }

    internal static Foams BuildFoam(Transform glass)
    {
        SceneObject foam = SceneObject.CreateUI("Foam", glass, active: false);
        foam.RectTransform!.SizeDelta = new Vector2(LiquidSize, 120f);
        Image strip = UiBuilder.Picture("FoamStrip", foam.Transform, "drink/foam", new Vector2(0f, 20f), new Vector2(LiquidSize, 120f));
        Foams foams = foam.AddComponent<Foams>();
        foams._allRenders = [strip];
        Trigger("FoamTrigger", foam.Transform, Tags.Foam, Layers.Foam, new Vector2(LiquidSize, 40f), Vector2.Zero);
        foam.SetActive(true);
        return foams;
    }

    /// <summary>Static walls along the window's sides and bottom, reaching well above the rim.</summary>
    internal static void BuildWalls(Transform glass)
    {
        SceneObject walls = SceneObject.CreateUI("Walls", glass);
        walls.Layer = Layers.Bound.Get;
        walls.AddComponent<EdgeCollider2D>().Points =
        [
            new Vector2(-HalfWidth, HalfHeight + 600f),
            new Vector2(-HalfWidth, -HalfHeight),
            new Vector2(HalfWidth, -HalfHeight),
            new Vector2(HalfWidth, HalfHeight + 600f),
        ];
    }

    internal static SceneObject WorldCanvas(Runtime runtime, string name, int sortOrder, Vector3 position)
    {
        SceneObject o = runtime.CreateUI(name);
        Canvas canvas = o.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortOrder = sortOrder;
        o.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = new Vector3(1f / Sprite.PixelsPerUnit);
        return o;
    }


    private static Transform Marker(string name, Transform parent, float y)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.AnchoredPosition = new Vector2(0f, y);
        return o.Transform;
    }

    internal static BoxCollider2D Trigger(string name, Transform parent, string tag, Layer layer, Vector2 size, Vector2 position)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        o.Tag = tag;
        o.Layer = layer.Get;
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = position;
        BoxCollider2D box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
