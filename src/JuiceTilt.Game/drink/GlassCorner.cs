/// <summary>Where the foot of a mask-follow glass's juice stands: the bottom edge's middle, or one of the window's corners.</summary>
public enum GlassCorner
{
    BottomCenter,
    BottomLeft,
    BottomRight,
    TopLeft,
    TopRight,
}
