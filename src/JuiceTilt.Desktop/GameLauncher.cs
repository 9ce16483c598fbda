using JuiceTilt.Engine;

namespace JuiceTilt.Desktop;

/// <summary>Creates the game's runtime from the command line and runs it headless or in the window.</summary>
public static class GameLauncher
{
    public static int Run(DesktopOptions options)
    {
        IReadOnlyList<ScriptAction>? script = null;
        if (options.ScriptFile != null)
        {
            try
            {
                script = InputScript.Load(options.ScriptFile);
            }
            catch (Exception e) when (e is InputScriptException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"ERROR {e.Message}");
                return 2;
            }
        }

        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDir = options.DataDir,
            Seed = options.Seed ?? 20261223,
            ConsoleLevel = options.LogLevel,
            FileLevel = options.LogLevel,
        });
        if (script != null) runtime.Script = new ScriptPlayer(runtime, script);
        try
        {
            GameBoot.Start(runtime);
        }
        catch (CatalogueException)
        {
            return 1;
        }

        if (!options.Headless)
        {
            runtime.Log.Warning("This build has no window yet; running headless. Pass --headless to silence this.");
        }
        HeadlessRunner.Run(runtime, options.ExitAfter);
        return 0;
    }
}
