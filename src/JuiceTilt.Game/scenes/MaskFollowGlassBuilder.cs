/// <summary>
/// Builds the mask-follow drink of free play (<c>--liquid mask-follow</c>) with the level glass's
/// world canvases and art. The juice is a mask one pixel wide and tall, scaled to 100 units wide
/// and to the juice's height, standing on its foot just below the window's bottom edge (or in the
/// corner the juice runs to); the juice picture shows it, its collider ("Mask") is what the
/// drinking zone along the rim feels, the foam rides on its top edge, bubbles rise from its foot
/// and toppings float on it. The game screen shows the juice in the picture and the tilt hint
/// watches it through a level controller that is never started.
/// </summary>
public static class MaskFollowGlassBuilder
{
    private const float MaskWidth = 10000f;
    private const float Size = GlassBuilder.LiquidSize;

    public static GlassBuilder.Parts Build(Runtime runtime, Transform noticeParent)
    {
        SceneObject glass = GlassBuilder.WorldCanvas(runtime, "Glass", sortOrder: 0, Vector3.Zero);
        SceneObject drink = SceneObject.CreateUI("Drink", glass.Transform);
        drink.RectTransform!.Stretch();
        Image liquid = UiBuilder.Picture("Liquid", drink.Transform, null, Vector2.Zero, new Vector2(Size, Size));
        liquid.FillMethod = FillMethod.Vertical;
        liquid.FillAmount = GyroscopeMng.EmptyLevel;
        BoxCollider2D juice = GlassBuilder.Trigger("Juice", liquid.Transform, Tags.Mask, Layers.Mask, new Vector2(Size, Size), new Vector2(0f, -Size));

        SceneObject maskObject = SceneObject.CreateUI("Mask", drink.Transform, active: false);
        RectTransform rect = maskObject.RectTransform!;
        (rect.Pivot, rect.SizeDelta) = (new Vector2(0.5f, 0f), Vector2.One);
        maskObject.Transform.LocalScale = new Vector3(MaskWidth, NewMaskFollowGyro.EmptyHeight, 1f);
        SceneObject top = SceneObject.CreateUI("Top", maskObject.Transform);
        top.Transform.LocalPosition = Vector3.UnitY;
        SceneObject bubbles = SceneObject.CreateUI("Bubbles", drink.Transform);
        bubbles.RectTransform!.Stretch();
        MaskJuice shown = liquid.SceneObject.AddComponent<MaskJuice>();
        (shown.mask, shown.surfaceCollider) = (maskObject.Transform, juice.Transform);

        Foams foams = GlassBuilder.BuildFoam(glass.Transform);
        var wave = new SurfaceWave(41, -Size / 2f, Size);
        (liquid.Wave, foams._allRenders[0].Wave) = (wave, wave);
        BoxCollider2D bound = GlassBuilder.Trigger("BoundTop", glass.Transform, Tags.BoundTop, Layers.BoundTop, new Vector2(1400f, 24f), Vector2.Zero);
        GlassBuilder.BuildWalls(glass.Transform);
        UiBuilder.Picture("Rim", glass.Transform, "drink/glass_rim", new Vector2(0f, GlassBuilder.HalfHeight - 70f), new Vector2(Canvas.ReferenceWidth, 140f));

        NewMaskFollowGyro mask = maskObject.AddComponent<NewMaskFollowGyro>();
        (mask.foams, mask.foamTrans, mask.topBound, mask._bubbleContains) = (foams, top.Transform, bound.Transform, bubbles.Transform);
        runtime.Create("NewGyroManager").AddComponent<NewGyroManager>();
        GlassBuilder.Trigger("Control", glass.Transform, Tags.Untagged, Layers.InGame, new Vector2(Canvas.ReferenceWidth, 40f), new Vector2(0f, GlassBuilder.HalfHeight + 10f))
            .SceneObject.AddComponent<MaskControl>()._maskFollowGyro = mask;
        maskObject.SetActive(true);

        SceneObject toppings = GlassBuilder.WorldCanvas(runtime, "Toppings", sortOrder: 1, new Vector3(0f, 12.5f, 0f));
        BuoyancyRegion2D region = glass.AddComponent<BuoyancyRegion2D>();
        (region.LayerMask, region.Density) = (Layers.ToppingItem.Mask, 1f);
        SurfaceSlosh slosh = glass.AddComponent<SurfaceSlosh>();
        (slosh.liquid, slosh.wave) = (liquid, wave);
        LiquidSurface sync = glass.AddComponent<LiquidSurface>();
        (sync.region, sync.surface, sync.liquid) = (region, top.Transform, maskObject.Transform);
        return new GlassBuilder.Parts(PictureHolder(runtime, liquid), drink, foams, toppings.Transform, noticeParent);
    }

    /// <summary>
    /// The level controller the play scene hands the juice picture through (the game screen puts
    /// the chosen juice in it, the tilt hint hides once it drains). Its object stays inactive, so
    /// it never fills, tilts or drinks; its glass counts as filled, so draining is drinking.
    /// </summary>
    private static GyroscopeMng PictureHolder(Runtime runtime, Image liquid)
    {
        GyroscopeMng holder = runtime.Create("LevelLiquid", active: false).AddComponent<GyroscopeMng>();
        (holder._juiceBG, holder.isRestarting) = (liquid, false);
        return holder;
    }
}
