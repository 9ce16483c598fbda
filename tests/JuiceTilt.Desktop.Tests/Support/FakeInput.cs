using System.Runtime.InteropServices;

namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>
/// The player's mouse and keyboard on the X display the tests run under, through the X server's
/// test extension: it moves the pointer, presses buttons and keys as real devices would, so the
/// game reads them through its normal input path.
/// </summary>
public sealed class FakeInput : IDisposable
{
    public const uint LeftButton = 1;
    public const uint RightButton = 3;
    public const ulong F9 = 0xFFC6;
    public const ulong Escape = 0xFF1B;
    public const ulong Right = 0xFF53;
    private readonly IntPtr _display;

    public FakeInput()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero) throw new InvalidOperationException("cannot open the X display " + Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>Moves the pointer to a point of the whole screen.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    public void Button(uint button, bool down)
    {
        XTestFakeButtonEvent(_display, button, down ? 1 : 0, 0);
        XFlush(_display);
    }

    /// <summary>Presses and releases the key with X key symbol <paramref name="keysym"/>.</summary>
    public void Tap(ulong keysym)
    {
        Key(keysym, down: true);
        Thread.Sleep(100);
        Key(keysym, down: false);
    }

    /// <summary>Presses or releases the key with X key symbol <paramref name="keysym"/>, to hold it down for a while.</summary>
    public void Key(ulong keysym, bool down)
    {
        XTestFakeKeyEvent(_display, XKeysymToKeycode(_display, keysym), down ? 1 : 0, 0);
        XFlush(_display);
    }

    /// <summary>The screen's size, to aim at the middle where the game's window opens.</summary>
    public (int Width, int Height) ScreenSize()
    {
        int screen = XDefaultScreen(_display);
        return (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
