/*
 * Carries one run of the game from parsed options to exit code. Whatever can refuse the start
 * cheaply comes first: the data folder, its lock, the script and the recording file each end the
 * run with 2 before a runtime exists. Then the runtime is made, the platform services, script
 * player and recorder are attached, and the game boots into one of three modes. The using
 * declarations unwind in reverse, so the folder lock, claimed first, is released last, after the
 * runtime is disposed.
 */
using JuiceTilt.Desktop.Bench;
using JuiceTilt.Desktop.Recording;
using JuiceTilt.Desktop.Window;
using JuiceTilt.Engine;
using JuiceTilt.Platform;

namespace JuiceTilt.Desktop;

/// <summary>Creates the game's runtime from the command line and runs it headless, in the window, or as the draw benchmark.</summary>
public static class GameLauncher
{
    public static int Run(DesktopOptions options)
    {
        DataFolderChoice folder = options.DataFolder;
        // Has to come before the lock is taken, because Problem also creates the folder that the
        // lock file is opened in.
        if (DataFolder.Problem(folder) is string problem)
        {
            Console.Error.WriteLine($"ERROR {problem}");
            return 2;
        }
        using FolderLock? claim = FolderLock.Take(folder.Path, out bool heldElsewhere, out string? lockProblem);
        // Null covers two cases, told apart by heldElsewhere; lockProblem carries a reason only
        // when no other game holds the folder.
        if (claim == null)
        {
            Console.Error.WriteLine(heldElsewhere
                ? $"ERROR Another JuiceTilt is running with the data folder '{folder.Path}' (from {folder.Source}); one game a folder keeps the saves whole"
                : $"ERROR Cannot lock the data folder '{folder.Path}' (from {folder.Source}): {lockProblem}");
            return 2;
        }
        IReadOnlyList<ScriptAction>? script = null;
        if (options.ScriptFile != null)
        {
            try
            {
                script = InputScript.Load(options.ScriptFile);
            }
            catch (Exception e) when (e is InputScriptException or IOException or UnauthorizedAccessException)
            {
                // The message may quote the script's own text, so it is printed as the log would print it.
                Console.Error.WriteLine($"ERROR {LogText.Escape(e.Message)}");
                return 2;
            }
        }
        using FileStream? recordFile = CreateRecordFile(options.RecordFile, out string? recordProblem);
        // A null recordFile also means that no recording was asked for, so the problem text is
        // what tells failure from absence.
        if (recordProblem != null)
        {
            Console.Error.WriteLine($"ERROR {recordProblem}");
            return 2;
        }

        // A recording replays with the seed it was made with unless --seed says otherwise.
        ulong? recordedSeed = script?.FirstOrDefault(static a => a.Kind == ScriptActionKind.Seed)?.Seed;
        // With --seed 5 and a script recorded with 9 the run uses 5; without --seed it uses 9;
        // with neither it uses the fixed number, so plain runs all start from the same seed.
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDir = folder.Path,
            Seed = options.Seed ?? recordedSeed ?? 20261223,
            ConsoleLevel = options.LogLevel,
            FileLevel = options.LogLevel,
        });
        // From here a quit signal ends the run as a normal quit does.
        using var signals = new QuitSignals(runtime);
        if (options.RecordFile != null) StartSnapshot.Take(folder.Path, options.RecordFile, runtime.Log);
        // Registered ahead of GameBoot.Start. A headless run shows no desktop notifications and
        // launches nothing external.
        PlatformServices.Register(runtime, new PlatformSettings
        {
            Offline = options.Offline,
            AnalyticsFailingChecks = options.AnalyticsFailingChecks,
            Consent = options.Consent,
            OpenedFromNotification = options.Notification,
            ShowDesktopNotifications = !options.Headless,
            LaunchExternal = !options.Headless,
            Camera = options.Camera,
            CameraPermission = options.CameraPermission,
        });
        // Waits until here because it needs the runtime's log; equal seeds, or only one of the
        // two, give no warning.
        if (options.Seed != null && recordedSeed != null && options.Seed != recordedSeed)
            runtime.Log.Warning("The script was recorded with seed {0} and plays with --seed {1}: it may play out differently", recordedSeed, options.Seed);
        if (script != null) runtime.Script = new ScriptPlayer(runtime, script);
        using InputRecorder? recorder = recordFile == null ? null : new InputRecorder(recordFile, options.RecordFile!, runtime);
        try
        {
            GameBoot.Start(runtime, new GameSettings { Liquid = options.Liquid });
        }
        catch (CatalogueException)
        {
            return 1;
        }

        // Tested before Headless, so the benchmark gets a window even if both are set. No recorder
        // is passed, as the command line refuses --record with --bench-draw.
        if (options.BenchDraw)
        {
            DrawBenchmark.Register(runtime);
            return WindowHost.Run(runtime, options, new DrawBenchmark());
        }
        if (!options.Headless) return WindowHost.Run(runtime, options, recorder: recorder);
        HeadlessRunner.Run(runtime, options.ExitAfter);
        return 0;
    }

    /// <summary>
    /// Both results are null when no path was given; on an IOException the stream is null and
    /// problem holds the message, which Run prints.
    /// </summary>
    private static FileStream? CreateRecordFile(string? path, out string? problem)
    {
        problem = null;
        if (path == null) return null;
        try
        {
            return InputRecorder.CreateFile(path);
        }
        catch (IOException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
