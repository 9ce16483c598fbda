/// <summary>
/// Spawns a rising bubble at a mask-follow glass's foot: within a twentieth of the mask's width
/// either side of its middle, rising along the mask's up. The bubble goes under the bubble
/// container rather than the mask, so it keeps its size while the mask's height changes.
/// </summary>
public static class MaskBubble
{
    /// <summary>
    /// Counts <paramref name="time"/> down by the frame's <paramref name="dt"/>; once it has run
    /// out, spawns a bubble (its kind kept in <paramref name="last"/>) and starts it again from
    /// <paramref name="interval"/>.
    /// </summary>
    public static void Emit(ref float time, float dt, float interval, Transform mask, Transform? container, ref TypePool last)
    {
        if (time > 0f)
        {
            time -= dt;
            return;
        }
        if (Spawn(mask, container) is not TypePool type) return;
        last = type;
        time = interval;
    }

    /// <summary>The kind of bubble spawned, or null without a drink object pool or container.</summary>
    private static TypePool? Spawn(Transform mask, Transform? container)
    {
        if (PoolManager.Instance is not PoolManager pools || container == null) return null;
        TypePool type = pools.GetRandomBubble();
        Vector3 foot = mask.TransformPoint(new Vector3(mask.Owner.Runtime.Random.Range(-0.05f, 0.05f), 0f, 0f));
        SceneObject bubble = pools.SpawnFXByType(type, container, container.InverseTransformPoint(foot), Quaternion.Identity);
        bubble.GetComponent<ItemBubble>()?.Setup(type, mask.Up);
        return type;
    }
}
