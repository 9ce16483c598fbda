using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// The window's size, place and full-screen state. It opens as placed (the position only while
/// some of its top edge lies on a monitor, else centred), follows the player's resizing with a
/// back buffer of the new size (so the view letterboxes instead of stretching), and F11 toggles a
/// borderless full screen that fills the monitor the window is on; leaving it returns to the
/// window's last size and place. <see cref="Placement"/> is what to remember at exit.
/// </summary>
public sealed class WindowShape
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private WindowPlacement _windowed;
    private bool _resizing;

    /// <summary>Sets the window's first back buffer; call from the game's constructor.</summary>
    public WindowShape(GraphicsDeviceManager graphics, GameWindow window, WindowPlacement placement)
    {
        _graphics = graphics;
        _window = window;
        _windowed = placement with { FullScreen = false };
        _graphics.PreferredBackBufferWidth = placement.Width;
        _graphics.PreferredBackBufferHeight = placement.Height;
        _graphics.HardwareModeSwitch = false;
        StartsFullScreen = placement.FullScreen;
    }

    private bool StartsFullScreen { get; }

    /// <summary>The window as it should be remembered: its windowed size and place, and whether it is full screen.</summary>
    public WindowPlacement Placement => _graphics.IsFullScreen ? _windowed with { FullScreen = true } : Windowed();

    /// <summary>Whether the window fills its monitor now; asked every frame, so it builds no placement.</summary>
    public bool IsFullScreen => _graphics.IsFullScreen;

    /// <summary>The back buffer asked for, known before the graphics device exists (a full-screen start changes it later).</summary>
    public (int Width, int Height) AskedSize => (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);

    public (int Width, int Height) BackBufferSize =>
        (_graphics.GraphicsDevice.PresentationParameters.BackBufferWidth, _graphics.GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Moves the window to its place and, when asked, full screen; call once the window exists.</summary>
    public void Open()
    {
        _windowed = _windowed.KeptOn(Displays.All());
        if (_windowed is { X: int x, Y: int y }) _window.Position = new Point(x, y);
        if (StartsFullScreen) EnterFullScreen();
        _window.ClientSizeChanged += (_, _) => FollowWindowSize();
    }

    public void ToggleFullScreen()
    {
        if (!_graphics.IsFullScreen)
        {
            _windowed = Windowed();
            EnterFullScreen();
            return;
        }
        SetBackBuffer(_windowed.Width, _windowed.Height, fullScreen: false);
        if (_windowed is { X: int x, Y: int y }) _window.Position = new Point(x, y);
    }

    private void EnterFullScreen()
    {
        Rectangle? monitor = Displays.Holding(_window.Handle);
        DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        SetBackBuffer(monitor?.Width ?? mode.Width, monitor?.Height ?? mode.Height, fullScreen: true);
    }

    private WindowPlacement Windowed()
    {
        (int width, int height) = BackBufferSize;
        Point at = _window.Position;
        return new WindowPlacement(width, height, at.X, at.Y, false);
    }

    private void FollowWindowSize()
    {
        Rectangle client = _window.ClientBounds;
        if (_resizing || client.Width <= 0 || client.Height <= 0 || (client.Width, client.Height) == BackBufferSize) return;
        SetBackBuffer(client.Width, client.Height, _graphics.IsFullScreen);
    }

    private void SetBackBuffer(int width, int height, bool fullScreen)
    {
        _resizing = true;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.IsFullScreen = fullScreen;
        _graphics.ApplyChanges();
        _resizing = false;
    }
}
