/// <summary>
/// Keeps the liquid's buoyancy surface on the drawn surface: through the surface marker, facing
/// the liquid's up, after every frame's tilt (so toppings float on the foam line as it turns).
/// </summary>
public sealed class LiquidSurface : Component
{
    public BuoyancyRegion2D? region;
    public Transform? surface;
    public Transform? liquid;

    protected override void OnAfterFrame()
    {
        if (region == null || surface == null || liquid == null) return;
        Vector3 p = surface.Position;
        Vector3 up = liquid.Up;
        region.SurfacePoint = new Vector2(p.X, p.Y);
        region.SurfaceNormal = new Vector2(up.X, up.Y);
    }
}
