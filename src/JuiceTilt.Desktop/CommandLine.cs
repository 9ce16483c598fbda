/*
 * Turns the command line into a DesktopOptions record and passes it to the callback given to
 * Build, whose result becomes the exit code. Build declares the options, attaches the checks on
 * their values and combinations, and sets an action that resolves the data folder and fills the
 * record. The checks belong to parsing, and the action runs only when parsing found no error, so
 * it reads the values without checking them again. ParseSize serves both stages, first to refuse a
 * bad window size and later to convert a good one.
 */
using System.CommandLine;
using System.Globalization;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop;

/// <summary>The executable's options, parsed with System.CommandLine.</summary>
public static class CommandLine
{
    /// <summary>
    /// Nothing is parsed or run here: run is called only from the returned command's action, once
    /// the caller invokes it.
    /// </summary>
    public static RootCommand Build(Func<DesktopOptions, int> run)
    {
        // Resolved as if --data-dir were absent, so that the help text can show the folder a plain
        // start would use. Resolve only works out a path and creates nothing, so doing this on
        // every start leaves the disk alone. A null result does not stop the start yet, since
        // --data-dir may still be given.
        DataFolderChoice? standard = DataFolder.Resolve(null, Environment.GetEnvironmentVariable, out string? noStandard);
        // Made absolute for display because JUICETILT_DATA_DIR may be relative: "saves", started
        // from /tmp, shows as /tmp/saves.
        string now = standard == null ? $"none ({noStandard})" : $"{Path.GetFullPath(standard.Path)} (from {standard.Source})";
        var dataDir = new Option<string>("--data-dir") { HelpName = "DIR", Description = $"Folder for the player's saves and logs; now {now}. The folder is {DataFolder.Rule}" };
        var seed = new Option<ulong?>("--seed") { HelpName = "N", Description = "Seed of the game's random numbers" };
        var offline = new Option<bool>("--offline") { Description = "Start as if the network were unreachable" };
        var analyticsFail = new Option<int>("--analytics-fail-checks") { HelpName = "N", Description = "Make the analytics backend's first N start checks fail (60 or more: it never starts)" };
        analyticsFail.Validators.Add(r =>
        {
            // 0, which is also what an omitted option gives, passes; -1 is refused.
            if (r.GetValueOrDefault<int>() < 0) r.AddError("--analytics-fail-checks expects a count of 0 or more");
        });
        // Has no default, so leaving it out gives null, whereas --camera and --log-level have
        // default factories and the action can rely on their values being there.
        var consent = new Option<string>("--consent") { Description = "accept|decline: answer the first-run ad consent ahead (unattended runs)" };
        consent.AcceptOnlyFromAmong("accept", "decline");
        var notification = new Option<string>("--notification") { HelpName = "DATA", Description = "The game was opened from a notification carrying DATA" };
        var windowed = new Option<string>("--windowed") { HelpName = "WxH", Description = "Window size as WxH (default: as the window was last left, at first 540x960)" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (default: as the window was last left)" };
        var headless = new Option<bool>("--headless") { Description = "No window: run the same loop at a fixed 1/60 s frame time, as fast as possible" };
        var script = new Option<string>("--script") { HelpName = "FILE", Description = "Play scripted input from a JSON Lines FILE" };
        var record = new Option<string>("--record") { HelpName = "FILE", Description = "Record what you do in the window to FILE, an input script that plays the session back with --headless --script FILE" };
        var exitAfter = new Option<double?>("--exit-after") { HelpName = "SECONDS", Description = "Quit normally after SECONDS of game time" };
        var screenshot = new Option<string>("--screenshot") { HelpName = "FILE", Description = "Save the last frame to FILE (PNG) at exit" };
        var benchDraw = new Option<bool>("--bench-draw") { Description = "Measure drawing in the window: the loading scene, 200 images, then the glass; prints one line each" };
        var frameRates = new Option<bool>("--frame-rates") { Description = "Print the frames drawn in each second of wall time, the slowest frame and the bytes allocated, one line a second" };
        // The accepted words have to match the names in LogLevel apart from case, because the
        // action converts them with Enum.Parse, which throws on an unknown name.
        var logLevel = new Option<string>("--log-level") { Description = "debug|info|warning|error (debug adds the trace lines)", DefaultValueFactory = _ => "info" };
        logLevel.AcceptOnlyFromAmong("debug", "info", "warning", "error");
        var camera = new Option<string>("--camera") { Description = "auto|synthetic|none: the webcam if there is one, a moving test picture, or no camera", DefaultValueFactory = _ => "auto" };
        camera.AcceptOnlyFromAmong("auto", "synthetic", "none");
        var cameraPermission = new Option<string>("--camera-permission") { Description = "grant|deny: the answer to the game's camera permission request", DefaultValueFactory = _ => "grant" };
        cameraPermission.AcceptOnlyFromAmong("grant", "deny");
        var liquid = new Option<string>("--liquid") { Description = "level|mask-follow: the drink of the play scenes (the level glass, or the mask-follow variant)", DefaultValueFactory = _ => "level" };
        liquid.AcceptOnlyFromAmong("level", "mask-follow");
        windowed.Validators.Add(r =>
        {
            // Without this check the action would take an unreadable size for a missing one: "540"
            // would quietly open the window as it was last left.
            string? v = r.GetValueOrDefault<string>();
            if (v != null && ParseSize(v) == null) r.AddError($"--windowed expects WxH, for example 540x960, not '{v}'");
        });

        // An option declared above is recognised only if it is also listed here; a new one needs
        // both, and a line in the action to carry its value into DesktopOptions.
        var root = new RootCommand("JuiceTilt: drink virtual juices by tilting the glass.")
        {
            dataDir, seed, offline, analyticsFail, consent, notification, camera, cameraPermission, liquid, windowed, fullscreen, headless, script, record, exitAfter, screenshot, benchDraw, frameRates, logLevel,
        };
        // A recording holds the player's hands only: a script's actions or a run without a window would be missing from it.
        root.Validators.Add(r =>
        {
            // Sits on the root command because it compares several options. --record with
            // --exit-after passes, while --record with --script is refused before any file is
            // opened.
            if (r.GetValue(record) != null && (r.GetValue(headless) || r.GetValue(script) != null || r.GetValue(benchDraw)))
                r.AddError("--record records a session in the window; it cannot be combined with --headless, --script or --bench-draw");
        });
        // The folder is resolved again, this time with --data-dir taken into account. A null
        // result ends the start with exit code 2 and run is never called; whether the folder can
        // be used is left to DataFolder.Problem in GameLauncher.Run.
        root.SetAction(result =>
        {
            if (DataFolder.Resolve(result.GetValue(dataDir), Environment.GetEnvironmentVariable, out string? problem) is not DataFolderChoice folder)
            {
                Console.Error.WriteLine($"ERROR {problem}");
                return 2;
            }
            // Null in Seed, ExitAfter and the file options means "not given", and GameLauncher
            // relies on that to choose its fallbacks.
            return run(new DesktopOptions
            {
                DataFolder = folder,
                Seed = result.GetValue(seed),
                Offline = result.GetValue(offline),
                AnalyticsFailingChecks = result.GetValue(analyticsFail),
                Consent = result.GetValue(consent),
                Notification = result.GetValue(notification),
                Camera = result.GetValue(camera)!,
                CameraPermission = result.GetValue(cameraPermission) == "grant",
                Liquid = result.GetValue(liquid) == "mask-follow" ? LiquidMode.MaskFollow : LiquidMode.Level,
                Windowed = result.GetValue(windowed) is string size ? ParseSize(size) : null,
                Fullscreen = result.GetValue(fullscreen),
                Headless = result.GetValue(headless),
                ScriptFile = result.GetValue(script),
                RecordFile = result.GetValue(record),
                ExitAfter = result.GetValue(exitAfter),
                Screenshot = result.GetValue(screenshot),
                BenchDraw = result.GetValue(benchDraw),
                FrameRates = result.GetValue(frameRates),
                LogLevel = Enum.Parse<LogLevel>(result.GetValue(logLevel)!, ignoreCase: true),
            });
        });
        return root;
    }

    /// <summary>
    /// Gives the width and height, or null when the text is not a usable size. "540x960" and
    /// "540X960" give (540, 960). NumberStyles.None allows digits only, so signs and spaces fail,
    /// as do a third part ("1x2x3"), a number too large for int, and a side under 100 ("99x960").
    /// </summary>
    private static (int, int)? ParseSize(string text)
    {
        string[] parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 100 && h >= 100)
            return (w, h);
        return null;
    }
}
