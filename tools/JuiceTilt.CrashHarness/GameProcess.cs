using System.Diagnostics;
using System.Text;

namespace JuiceTilt.CrashHarness;

/// <summary>
/// One start of the built game on a data folder, headless: started, then either left to its
/// normal exit or killed outright (SIGKILL, as a crash or a phone's task killer would end it:
/// no quit callbacks, no flushes). What it prints is kept.
/// </summary>
public sealed class GameProcess : IDisposable
{
    // What a process ended by SIGKILL (signal 9) reports as its exit code.
    private const int KilledExitCode = 128 + 9;

    private readonly Process _process;
    private readonly StringBuilder _output = new();

    public GameProcess(string gamePath, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(gamePath);
        foreach (string a in args) start.ArgumentList.Add(a);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>True when the game ended by the kill signal rather than by its own exit.</summary>
    public bool WasKilled => _process.HasExited && _process.ExitCode == KilledExitCode;

    public int ExitCode => _process.ExitCode;

    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    /// <summary>Ends the game at once (SIGKILL); safe to call from a watcher's thread, more than once, and after the end.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has already ended, or this object has been disposed with it.
        }
    }

    /// <summary>Waits up to <paramref name="limit"/> for the game to end; false while it still runs.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit)) return false;
        _process.WaitForExit();
        return true;
    }

    /// <summary>Waits for the end; a game still running after <paramref name="limit"/> is killed and false returned.</summary>
    public bool EndWithin(TimeSpan limit)
    {
        if (WaitForExit(limit)) return true;
        Kill();
        _process.WaitForExit();
        return false;
    }

    private void Keep(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }

    public void Dispose() => _process.Dispose();
}
