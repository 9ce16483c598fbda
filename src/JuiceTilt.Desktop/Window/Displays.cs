using Microsoft.Xna.Framework;
using JuiceTilt.Desktop.Native;

namespace JuiceTilt.Desktop.Window;

/// <summary>The desktop's monitors as SDL reports them, in desktop pixels; none when SDL cannot say.</summary>
public static class Displays
{
    public static IReadOnlyList<Rectangle> All()
    {
        var found = new List<Rectangle>();
        try
        {
            for (int i = 0; i < SdlNative.GetNumVideoDisplays(); i++)
            {
                if (SdlNative.GetDisplayBounds(i, out SdlNative.Rect r) == 0) found.Add(new Rectangle(r.X, r.Y, r.W, r.H));
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            found.Clear();
        }
        return found;
    }

    /// <summary>The monitor the window is on (most of it), or null when SDL cannot say.</summary>
    public static Rectangle? Holding(IntPtr sdlWindow)
    {
        try
        {
            int index = SdlNative.GetWindowDisplayIndex(sdlWindow);
            return index >= 0 && SdlNative.GetDisplayBounds(index, out SdlNative.Rect r) == 0 ? new Rectangle(r.X, r.Y, r.W, r.H) : null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }
}
