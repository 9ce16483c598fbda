using System.Runtime.InteropServices;

namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>
/// The player's mouse and keyboard on the X display the tests run under, through the X server's
/// test extension: it moves the pointer, presses buttons and keys as real devices would, so the
/// game reads them through its normal input path. It also finds the game's window by its title,
/// reads where it is and moves or resizes it, as a player dragging its frame would.
/// </summary>
public sealed class FakeInput : IDisposable
{
    public const uint LeftButton = 1;
    public const uint RightButton = 3;
    public const ulong F9 = 0xFFC6;
    public const ulong F11 = 0xFFC8;
    public const ulong Escape = 0xFF1B;
    public const ulong Right = 0xFF53;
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

    /// <summary>The top-level window titled <paramref name="title"/>, waiting up to five seconds for it to appear.</summary>
    public ulong Find(string title)
    {
        for (int attempt = 0; attempt < 50; attempt++)
        {
            if (Windows().FirstOrDefault(w => Title(w) == title) is ulong found and not 0) return found;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"no window titled '{title}' on the display");
    }

    /// <summary>The window's place on the screen and its size.</summary>
    public (int X, int Y, int Width, int Height) Geometry(ulong window)
    {
        XGetGeometry(_display, window, out ulong root, out _, out _, out uint width, out uint height, out _, out _);
        XTranslateCoordinates(_display, window, root, 0, 0, out int x, out int y, out _);
        return (x, y, (int)width, (int)height);
    }

    /// <summary>
    /// What the screen shows of the window right now, as the player would see it: the X server's
    /// copy of its pixels (32 bits a pixel, blue first, on the displays the tests use).
    /// </summary>
    public ShotImage Grab(ulong window)
    {
        (_, _, int width, int height) = Geometry(window);
        IntPtr image = XGetImage(_display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == IntPtr.Zero) throw new InvalidOperationException("cannot read the window's pixels");
        IntPtr data = Marshal.ReadIntPtr(image, 16);
        int stride = Marshal.ReadInt32(image, 44);
        if (Marshal.ReadInt32(image, 48) != 32) throw new InvalidOperationException("the display does not keep 32 bits a pixel");
        var rgb = new byte[width * height * 3];
        var row = new byte[width * 4];
        for (int y = 0; y < height; y++)
        {
            Marshal.Copy(data + y * stride, row, 0, row.Length);
            for (int x = 0; x < width; x++) (rgb[(y * width + x) * 3], rgb[(y * width + x) * 3 + 1], rgb[(y * width + x) * 3 + 2]) = (row[x * 4 + 2], row[x * 4 + 1], row[x * 4]);
        }
        XFree(data);
        XFree(image);
        return new ShotImage(width, height, rgb);
    }

    public void MoveResize(ulong window, int x, int y, int width, int height)
    {
        XMoveResizeWindow(_display, window, x, y, (uint)width, (uint)height);
        XSync(_display, false);
    }

    /// <summary>
    /// The top-level windows, then those inside them: a window manager puts each application's
    /// window inside a frame of its own, a level or two below the root.
    /// </summary>
    private IEnumerable<ulong> Windows()
    {
        ulong[] level = Children(XDefaultRootWindow(_display));
        for (int depth = 0; depth < 3 && level.Length > 0; depth++)
        {
            foreach (ulong window in level) yield return window;
            level = [.. level.SelectMany(Children)];
        }
    }

    private ulong[] Children(ulong parent)
    {
        if (XQueryTree(_display, parent, out _, out _, out IntPtr children, out uint count) == 0 || children == IntPtr.Zero) return [];
        var windows = new ulong[count];
        for (int i = 0; i < count; i++) windows[i] = (ulong)Marshal.ReadInt64(children, i * sizeof(ulong));
        XFree(children);
        return windows;
    }

    private string? Title(ulong window)
    {
        if (XGetWMName(_display, window, out TextProperty name) == 0 || name.Value == IntPtr.Zero) return null;
        string? text = Marshal.PtrToStringUTF8(name.Value, (int)name.Items);
        XFree(name.Value);
        return text;
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct TextProperty
    {
        public IntPtr Value;
        public ulong Encoding;
        public int Format;
        public ulong Items;
    }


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

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport("libX11.so.6")]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XGetWMName(IntPtr display, ulong window, out TextProperty name);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern bool XTranslateCoordinates(IntPtr display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

    private const int ZPixmap = 2;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern int XMoveResizeWindow(IntPtr display, ulong window, int x, int y, uint width, uint height);
}
