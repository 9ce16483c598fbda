namespace JuiceTilt.Engine;

/// <summary>The direction a layout group stacks its children in.</summary>
public enum LayoutAxis
{
    Horizontal,
    Vertical,
    Grid,
}
