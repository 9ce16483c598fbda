/// <summary>Which drink the play scenes pour: the level glass, or the mask-follow variant.</summary>
public enum LiquidMode
{
    Level,
    MaskFollow,
}
