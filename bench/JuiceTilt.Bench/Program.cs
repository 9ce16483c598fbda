/*
 * Runs the benchmark groups chosen by the first argument, or all of them in turn, in one process
 * sharing a per-process temporary folder.
 */
using JuiceTilt.Bench;

// Usage: dotnet run -c Release --project bench/JuiceTilt.Bench [-- core|drink|pointer|stress|startup]
string dataDir = Path.Combine(Path.GetTempPath(), "juicetilt-bench-" + Environment.ProcessId);
string which = args.Length > 0 ? args[0] : "all";
try
{
    if (which is "all" or "core") CoreBenchmarks.Run(dataDir);
    if (which is "all" or "drink") DrinkBenchmarks.Run(dataDir);
    // Refill rounds have no name of their own; "drink" selects them too.
    if (which is "all" or "drink") RefillBenchmarks.Run(dataDir);
    if (which is "all" or "pointer") PointerBenchmarks.Run(dataDir);
    if (which is "all" or "stress") StressBenchmarks.Run(dataDir);
    if (which is "all" or "startup") StartupBenchmarks.Run(dataDir);
}
finally
{
    // An unknown name runs nothing and creates no folder, and Delete throws on a missing one.
    if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
}
