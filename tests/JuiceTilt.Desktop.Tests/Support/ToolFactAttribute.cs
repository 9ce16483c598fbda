namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>
/// A test that runs a program of the machine's (a validator, say): skipped, with the reason, where
/// that program is not installed.
/// </summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(string program)
    {
        string[] path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        if (!path.Any(dir => File.Exists(Path.Combine(dir, program))))
            Skip = program + " is not installed here.";
    }
}
