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
    public const ulong Tab = 0xFF09;
    public const ulong Enter = 0xFF0D;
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
        byte code = XKeysymToKeycode(_display, keysym);
        XTestFakeKeyEvent(_display, code, 1, 0);
        XFlush(_display);
        Thread.Sleep(100);
        XTestFakeKeyEvent(_display, code, 0, 0);
        XFlush(_display);
    }

    /// <summary>
    /// Taps keys one after another in the game's window: the keyboard goes to the window under the
    /// pointer, so the pointer first moves to the middle of the screen, where the window opens.
    /// </summary>
    public void TapInWindow(params ulong[] keysyms)
    {
        (int width, int height) = ScreenSize();
        MoveTo(width / 2, height / 2);
        foreach (ulong key in keysyms)
        {
            Thread.Sleep(400);
            Tap(key);
        }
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
