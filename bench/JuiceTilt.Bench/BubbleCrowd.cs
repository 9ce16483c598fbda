using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Bench;

/// <summary>
/// Keeps a set number of bubbles rising through a column above the bottom of the juice, far more
/// than the game itself emits: the first ones are spread over the whole column, and each bubble
/// that reaches the foam or leaves the column is replaced at the bottom between measured frames.
/// A column as tall as the glass is the glass crowded; a taller one keeps the crowd as dense.
/// </summary>
public sealed class BubbleCrowd(Runtime runtime)
{
    private const float HalfWidth = 700f;

    private readonly GyroscopeMng _glass = runtime.FindFirst<GyroscopeMng>()!;
    private readonly PoolManager _pools = PoolManager.Instance!;

    /// <summary>How many bubbles <see cref="TopUp"/> keeps rising.</summary>
    public int Target { get; set; }

    /// <summary>The column's height in canvas pixels; the glass is 1920 tall.</summary>
    public float Height { get; set; } = 1800f;

    public int Rising
    {
        get
        {
            int count = 0;
            foreach (PoolObject entry in _pools._poolObjects)
            {
                foreach (SceneObject bubble in entry.lstObjectWasPool)
                {
                    if (bubble.ActiveSelf && !bubble.IsDestroyed) count++;
                }
            }
            return count;
        }
    }

    /// <summary>Takes back what left the column, then brings the column up to <see cref="Target"/> bubbles spread over its height.</summary>
    public void Fill()
    {
        TakeBackStrays();
        for (int missing = Target - Rising; missing > 0; missing--) Emit(runtime.Random.Range(0f, Height));
    }

    /// <summary>Replaces the bubbles that have reached the foam or left the column, at its bottom.</summary>
    public void TopUp()
    {
        TakeBackStrays();
        for (int missing = Target - Rising; missing > 0; missing--) Emit(0f);
    }

    private void TakeBackStrays()
    {
        Transform column = _glass._bubbleContains!;
        foreach (PoolObject entry in _pools._poolObjects)
        {
            foreach (SceneObject bubble in entry.lstObjectWasPool)
            {
                if (!bubble.ActiveSelf || bubble.IsDestroyed) continue;
                Vector3 at = column.InverseTransformPoint(bubble.Transform.Position);
                if (MathF.Abs(at.X) > HalfWidth || at.Y > Height || at.Y < -100f) _pools.Despawn(entry.typePool, bubble);
            }
        }
    }

    private void Emit(float height)
    {
        TypePool type = _pools.GetRandomBubble();
        var at = new Vector3(runtime.Random.Range(-500f, 500f), height, 0f);
        SceneObject bubble = _pools.SpawnFXByType(type, _glass._bubbleContains, at, Quaternion.Identity);
        bubble.GetComponent<ItemBubble>()!.Setup(type, _glass._juiceBG!.Transform.Up);
    }
}
