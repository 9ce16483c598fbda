/// <summary>
/// Lays objects out on a level circle around the world's origin (not around this object), for a
/// scene builder to call while it arranges a scene; nothing calls it while the game runs.
/// </summary>
public sealed class SpawnInCircle : Component
{
    public float radius = 1f;
    public List<Transform> tfList = [];

    /// <summary>Places entry i of n at angle 2πi/n in the x-z plane, <see cref="radius"/> from the origin, keeping its height.</summary>
    public void PlaceOnCircle()
    {
        int n = tfList.Count;
        for (int i = 0; i < n; i++)
        {
            Transform tf = tfList[i];
            float angle = MathF.Tau * i / n;
            tf.Position = new Vector3(MathF.Cos(angle) * radius, tf.Position.Y, MathF.Sin(angle) * radius);
        }
    }
}
