/// <summary>
/// Builds the drink object pool (kept for the whole run): the eight bubble pools, made from
/// bubble templates with a small trigger each, and the spawn pool behind toppings, panel items
/// and notices.
/// </summary>
public static class DrinkPools
{
    public static void Build(Transform parent)
    {
        SceneObject o = SceneObject.Create("PoolManager", parent, active: false);
        PoolManager manager = o.AddComponent<PoolManager>();
        manager.poolDestroy = SceneObject.Create("SpawnPool", o.Transform).AddComponent<SpawnPool>();
        manager.poolDestroy.PoolName = "poolDestroy";
        foreach (TypePool type in Enum.GetValues<TypePool>())
        {
            manager._poolObjects.Add(new PoolObject { name = type.ToString(), typePool = type, objectPool = BubbleTemplate(parent.Owner.Runtime, type) });
            manager._typePools.Add(type);
        }
        o.SetActive(true);
    }

    private static SceneObject BubbleTemplate(Runtime runtime, TypePool type)
    {
        SceneObject bubble = runtime.CreateTemplate(type.ToString(), rect: true);
        bubble.Layer = Layers.Bubble.Get;
        bubble.Tag = Tags.Bubble;
        Image image = bubble.AddComponent<Image>();
        image.Sprite = runtime.Assets.Sprite($"drink/bubble_{(int)type + 1}");
        image.HitTarget = false;
        image.Color = new Color(1f, 1f, 1f, 0.85f);
        bubble.RectTransform!.SizeDelta = image.Sprite.Size;
        // Pixel-sized like everything on the glass's world canvas, so re-parenting by world placement keeps its size.
        bubble.Transform.LocalScale = new Vector3(1f / Sprite.PixelsPerUnit);
        bubble.AddComponent<CircleCollider2D>().Radius = image.Sprite.Width / 3f;
        bubble.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        bubble.AddComponent<ItemBubble>();
        return bubble;
    }
}
