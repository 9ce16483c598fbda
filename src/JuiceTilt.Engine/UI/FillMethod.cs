namespace JuiceTilt.Engine;

/// <summary>How an image is cut by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Drawn whole.</summary>
    None,

    /// <summary>Drawn from the bottom edge up to the fill amount of its height.</summary>
    Vertical,

    /// <summary>Drawn from the left edge across to the fill amount of its width.</summary>
    Horizontal,
}
