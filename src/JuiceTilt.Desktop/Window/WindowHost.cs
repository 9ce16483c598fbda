using JuiceTilt.Desktop.Audio;
using JuiceTilt.Desktop.Bench;
using JuiceTilt.Desktop.Native;
using JuiceTilt.Desktop.Recording;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// Runs a booted runtime in the window with the desktop's sound device until the window closes.
/// A machine where no window can be opened (no display, or a display that cannot be opened) gets
/// one clear error line and exit code 1.
/// </summary>
public static class WindowHost
{
    public static int Run(Runtime runtime, DesktopOptions options, DrawBenchmark? benchmark = null, InputRecorder? recorder = null)
    {
        if (MissingDisplay() is string reason)
        {
            runtime.Log.Error("Cannot open a window: {0}; use --headless", reason);
            return 1;
        }
        using var audio = new DesktopAudioOutput(runtime.Log, runtime.Clock);
        runtime.Audio = audio;
        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(runtime, options, benchmark, recorder);
            // The first scene's pictures decode while the graphics device opens.
            runtime.Scenes.DecodeAhead(runtime.Scenes.Active, game.PictureLevel);
            if (UnseenWindow() is string unseen)
            {
                runtime.Log.Error("Cannot open a window: {0}; use --headless", unseen);
                return 1;
            }
            game.Run();
            return 0;
        }
        catch (Exception e) when (game == null || !game.DeviceReady)
        {
            runtime.Log.Error("Cannot open a window: {0}; use --headless", e.Message.Trim());
            return 1;
        }
        finally
        {
            game?.Dispose();
            runtime.Audio = new SilentAudioOutput(runtime.Clock);
        }
    }

    /// <summary>
    /// Why there is certainly no display to open a window on, or null. Without one SDL would fall
    /// back to drawing off screen, and the player would face a game running in no window at all.
    /// </summary>
    private static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") != null) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "no display (neither DISPLAY nor WAYLAND_DISPLAY is set)";
    }

    /// <summary>
    /// Why the window just made cannot be seen, or null: a display that is named but cannot be
    /// opened (no server behind DISPLAY) leaves SDL on its off-screen or dummy driver, which draws
    /// into nothing. A driver the player chose with SDL_VIDEODRIVER is theirs to keep.
    /// </summary>
    private static string? UnseenWindow()
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") != null) return null;
        string? driver = SdlNative.CurrentVideoDriver();
        if (driver is not ("offscreen" or "dummy")) return null;
        string shown = string.Join(" or ", new[] { "DISPLAY", "WAYLAND_DISPLAY" }
            .Select(name => (name, value: Environment.GetEnvironmentVariable(name)))
            .Where(static v => !string.IsNullOrEmpty(v.value))
            .Select(static v => $"{v.name}={v.value}"));
        return $"the display ({shown}) cannot be opened";
    }
}
