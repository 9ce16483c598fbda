using System.ComponentModel;
using System.Diagnostics;

namespace JuiceTilt.Platform;

/// <summary>Finds programs on PATH and starts them with a list of arguments, never through a shell, without waiting for them.</summary>
internal static class ExternalProgram
{
    /// <summary>The full path of <paramref name="name"/> in the first absolute PATH folder that has it, or null.</summary>
    public static string? Find(string name)
    {
        string? folders = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(folders)) return null;
        foreach (string folder in folders.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Starts <paramref name="path"/>; when it does not start, <paramref name="error"/> says why.</summary>
    public static bool TryStart(string path, IReadOnlyList<string> arguments, out string? error)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using Process? process = Process.Start(start);
            error = process == null ? "it did not start" : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            error = e.Message;
        }
        return error == null;
    }
}
