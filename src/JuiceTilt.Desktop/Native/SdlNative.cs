using System.Reflection;
using System.Runtime.InteropServices;

namespace JuiceTilt.Desktop.Native;

/// <summary>
/// The few functions of SDL2's game-controller (motion sensors) and display API the game calls itself, in the SDL
/// library that MonoGame already loads for the window (libSDL2-2.0.so.0 on Linux). They exist from
/// SDL 2.0.14 on; an older library throws <see cref="EntryPointNotFoundException"/> on the first
/// call, which the callers take as "no motion sensors". Call only on the window's thread, after
/// the window has started SDL.
/// </summary>
internal static class SdlNative
{
    private const string Library = "SDL2";

    /// <summary>SDL's sensor types.</summary>
    public const int Accelerometer = 1;
    public const int Gyroscope = 2;

    /// <summary>SDL's standard gravity in m/s², what an accelerometer at rest reads.</summary>
    public const float StandardGravity = 9.80665f;

    static SdlNative()
    {
        try
        {
            NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);
        }
        catch (InvalidOperationException)
        {
            // The assembly already has a resolver; the platform's own probing then finds the library.
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int X, Y, W, H;
    }

    [DllImport(Library, EntryPoint = "SDL_NumJoysticks")]
    public static extern int NumJoysticks();

    [DllImport(Library, EntryPoint = "SDL_IsGameController")]
    public static extern int IsGameController(int joystickIndex);

    [DllImport(Library, EntryPoint = "SDL_GameControllerOpen")]
    public static extern IntPtr GameControllerOpen(int joystickIndex);

    [DllImport(Library, EntryPoint = "SDL_GameControllerClose")]
    public static extern void GameControllerClose(IntPtr controller);

    [DllImport(Library, EntryPoint = "SDL_GameControllerGetAttached")]
    public static extern int GameControllerGetAttached(IntPtr controller);

    [DllImport(Library, EntryPoint = "SDL_GameControllerName")]
    public static extern IntPtr GameControllerName(IntPtr controller);

    [DllImport(Library, EntryPoint = "SDL_GameControllerHasSensor")]
    public static extern int GameControllerHasSensor(IntPtr controller, int type);

    [DllImport(Library, EntryPoint = "SDL_GameControllerSetSensorEnabled")]
    public static extern int GameControllerSetSensorEnabled(IntPtr controller, int type, int enabled);

    [DllImport(Library, EntryPoint = "SDL_GameControllerGetSensorData")]
    public static extern int GameControllerGetSensorData(IntPtr controller, int type, float[] data, int count);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern IntPtr GetCurrentVideoDriver();

    /// <summary>The name of the video driver SDL opened ("x11", "wayland", "offscreen" …), or null before it has one.</summary>
    public static string? CurrentVideoDriver() => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    [DllImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static extern int GetWindowDisplayIndex(IntPtr window);

    [DllImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    public static extern int GetNumVideoDisplays();

    [DllImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    public static extern int GetDisplayBounds(int displayIndex, out Rect rect);

    /// <summary>The controller's name as SDL gives it, or a plain word when it has none.</summary>
    public static string NameOf(IntPtr controller) => Marshal.PtrToStringUTF8(GameControllerName(controller)) ?? "a game controller";

    /// <summary>SDL's file for this system, loaded from where MonoGame's copy lives (beside the program or under runtimes/).</summary>
    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library) return IntPtr.Zero;
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return NativeLibrary.TryLoad(file, assembly, searchPath, out IntPtr handle) ? handle : IntPtr.Zero;
    }
}
