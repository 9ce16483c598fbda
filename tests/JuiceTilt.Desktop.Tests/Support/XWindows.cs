/*
 * Talks to the X server through libX11 over one connection, opened in the constructor and closed
 * by Dispose. Find polls the root window's direct children until one has the wanted title, and
 * returns its id. Geometry and MoveResize take that id, so Find comes first. Lists and titles that
 * Xlib allocates are copied into managed memory and then released with XFree.
 */
using System.Runtime.InteropServices;

namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>
/// The top-level windows of the X display the tests run under: finds the game's by its title,
/// reads where it is on the screen and moves or resizes it as a player dragging it would.
/// </summary>
public sealed class XWindows : IDisposable
{
    private readonly IntPtr _display;

    public XWindows()
    {
        // A null name makes Xlib use the DISPLAY environment variable, which is why the error
        // quotes it.
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero) throw new InvalidOperationException("cannot open the X display " + Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>The top-level window titled <paramref name="title"/>, waiting up to five seconds for it to appear.</summary>
    public ulong Find(string title)
    {
        for (int attempt = 0; attempt < 50; attempt++)
        {
            // FirstOrDefault gives 0 when no title matches, and 0 is never a real window id, so it
            // means try again. The list is read anew on each attempt to catch a window opened
            // since.
            if (TopLevel().FirstOrDefault(w => Title(w) == title) is ulong found and not 0) return found;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"no window titled '{title}' on the display");
    }

    /// <summary>The window's place on the screen and its size.</summary>
    public (int X, int Y, int Width, int Height) Geometry(ulong window)
    {
        // The position returned here is relative to the parent window, so it is dropped; only the
        // root and the size are kept.
        XGetGeometry(_display, window, out ulong root, out _, out _, out uint width, out uint height, out _, out _);
        // Translating the window's own corner (0, 0) into root coordinates gives its place on the
        // screen, even inside a parent.
        XTranslateCoordinates(_display, window, root, 0, 0, out int x, out int y, out _);
        return (x, y, (int)width, (int)height);
    }

    public void MoveResize(ulong window, int x, int y, int width, int height)
    {
        XMoveResizeWindow(_display, window, x, y, (uint)width, (uint)height);
        // Sends the request and waits until the server has processed it; false keeps queued
        // events.
        XSync(_display, false);
    }

    /// <summary>
    /// Goes one level below the root only, so a window nested inside a manager's frame is not
    /// listed.
    /// </summary>
    private ulong[] TopLevel()
    {
        ulong root = XDefaultRootWindow(_display);
        if (XQueryTree(_display, root, out _, out _, out IntPtr children, out uint count) == 0 || children == IntPtr.Zero) return [];
        var windows = new ulong[count];
        // Xlib window ids are C longs, eight bytes each on 64-bit Linux, hence the step of
        // sizeof(ulong).
        for (int i = 0; i < count; i++) windows[i] = (ulong)Marshal.ReadInt64(children, i * sizeof(ulong));
        XFree(children);
        return windows;
    }

    private string? Title(ulong window)
    {
        // An untitled window gives null, which matches no title in Find.
        if (XGetWMName(_display, window, out TextProperty name) == 0 || name.Value == IntPtr.Zero) return null;
        // Items is the length in bytes for 8-bit text.
        string? text = Marshal.PtrToStringUTF8(name.Value, (int)name.Items);
        XFree(name.Value);
        return text;
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>
    /// Mirrors Xlib's XTextProperty, which the library fills in directly, so field order and sizes
    /// must stay as they are.
    /// </summary>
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

    [DllImport("libX11.so.6")]
    private static extern int XMoveResizeWindow(IntPtr display, ulong window, int x, int y, uint width, uint height);
}
