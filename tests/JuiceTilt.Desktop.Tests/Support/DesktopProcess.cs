using System.Diagnostics;
using System.Text;

namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>
/// Starts the built executable (copied beside the tests) with a fresh data folder, waits for it
/// to end within a time limit and keeps what it printed. The data folder (also the game's working
/// directory) is removed on disposal.
/// </summary>
public sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public DesktopProcess()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
    }

    public string DataDir { get; }

    /// <summary>False leaves --data-dir out, so the game finds its folder by its own rule (the test sets the environment).</summary>
    public bool GivesDataDir { get; init; } = true;

    /// <summary>The running game's process id, for the player's hands to signal it.</summary>
    public int ProcessId { get; private set; }

    public int ExitCode { get; private set; }
    public string Output { get; private set; } = "";

    /// <summary>Runs the executable with <paramref name="args"/> (plus --data-dir unless <see cref="GivesDataDir"/> is false) to its end.</summary>
    public DesktopProcess Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Run(args, environment, whileRunning: null);

    /// <summary>
    /// Runs the executable to its end; once it has printed <paramref name="whileRunning"/>'s line,
    /// that action plays its part (the player's hands) while the game goes on.
    /// </summary>
    public DesktopProcess Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment, (string Line, Action Act)? whileRunning)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = DataDir,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "JuiceTilt.Desktop.dll"));
        foreach (string a in args) start.ArgumentList.Add(a);
        // Unattended: the first-run ad consent is answered ahead unless the test asks otherwise.
        if (!args.Contains("--consent"))
        {
            start.ArgumentList.Add("--consent");
            start.ArgumentList.Add("accept");
        }
        if (GivesDataDir)
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(DataDir);
        }
        foreach ((string key, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }

        var output = new StringBuilder();
        using var seen = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data, whileRunning?.Line, seen);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data, whileRunning?.Line, seen);
        process.Start();
        ProcessId = process.Id;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        if (whileRunning is { } hands && seen.Wait(Limit)) hands.Act();
        if (!process.WaitForExit(Limit - clock.Elapsed))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {Limit.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit();
        ExitCode = process.ExitCode;
        lock (output) Output = output.ToString();
        return this;
    }

    public string PathIn(string name) => Path.Combine(DataDir, name);

    private static void Append(StringBuilder output, string? line, string? awaited, ManualResetEventSlim seen)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
        if (awaited != null && line.Contains(awaited, StringComparison.Ordinal)) seen.Set();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
