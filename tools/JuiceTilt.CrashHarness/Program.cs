using System.Diagnostics;
using JuiceTilt.CrashHarness;

// Kills the built game at random moments, mostly while it saves, and checks after each kill that
// the player's data folder is whole and that the next start runs normally. Exit code 1 on any failure.
if (args.Contains("--help"))
{
    Console.WriteLine(HarnessOptions.Usage);
    return 0;
}
HarnessOptions options;
try
{
    options = HarnessOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"ERROR {e.Message}");
    Console.Error.WriteLine(HarnessOptions.Usage);
    return 2;
}
Console.WriteLine($"Crash harness: {options.Trials} trials, seed {options.Seed}, {options.Workers} at a time, {options.TrialsPerFolder} a folder, game {options.GamePath}");
var clock = Stopwatch.StartNew();
HarnessFigures figures = Harness.Run(options, Console.Out);
figures.Print(Console.Out, clock.Elapsed);
return figures.Failures.Count == 0 ? 0 : 1;
