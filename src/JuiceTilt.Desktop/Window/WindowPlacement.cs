using Microsoft.Xna.Framework;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// Where the window sits and how big it is when not full screen, and whether it is full screen.
/// A placement without a position lets the system centre the window.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    public const int MinSize = 100;
    public const int MaxSize = 16384;

    /// <summary>The first run's window: portrait, half the reference canvas, centred.</summary>
    public static WindowPlacement Default { get; } = new(540, 960, null, null, false);

    // How much of the window's top edge must lie on a display for the player to grab it there.
    private const int GripWidth = 60;
    private const int GripHeight = 20;

    /// <summary>
    /// The command line over the remembered placement: <c>--windowed WxH</c> opens a window of that
    /// size where the last one was, <c>--fullscreen</c> opens full screen (leaving it returns to the
    /// window size), neither keeps what was remembered.
    /// </summary>
    public WindowPlacement WithCommandLine((int Width, int Height)? windowed, bool fullScreen)
    {
        WindowPlacement placement = windowed is (int w, int h) ? this with { Width = w, Height = h, FullScreen = false } : this;
        return fullScreen ? placement with { FullScreen = true } : placement;
    }

    /// <summary>
    /// The placement with its position dropped (so the window is centred) when no part of its top
    /// edge lies on any of <paramref name="displays"/>, as after a monitor was unplugged. With no
    /// displays known the position is kept.
    /// </summary>
    public WindowPlacement KeptOn(IReadOnlyList<Rectangle> displays)
    {
        if (X is not int x || Y is not int y || displays.Count == 0) return this;
        var top = new Rectangle(x, y, Width, GripHeight);
        foreach (Rectangle display in displays)
        {
            Rectangle seen = Rectangle.Intersect(top, display);
            if (seen.Width >= Math.Min(GripWidth, Width) && seen.Height >= GripHeight) return this;
        }
        return this with { X = null, Y = null };
    }
}
