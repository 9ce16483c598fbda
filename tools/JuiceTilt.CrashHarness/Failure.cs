namespace JuiceTilt.CrashHarness;

/// <summary>One thing a trial found wrong: its kind (for the figures) and what exactly.</summary>
public sealed record Failure(string Kind, string Detail)
{
    public const string Hung = "game hung";
    public const string Unparsable = "store does not parse";
    public const string WentBack = "value went back";
    public const string SetAside = "file set aside as unreadable";
    public const string TempsPileUp = "temporary files left after a normal run";
    public const string RestartRefused = "next start refused";
    public const string RestartFailed = "next start did not end normally";
    public const string ErrorLogged = "error logged on the next start";
}
