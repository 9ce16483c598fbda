/// <summary>
/// A test that runs only when <c>JUICETILT_MONKEY_FRAMES</c> is set (long monkey runs take
/// minutes to hours); otherwise it shows as skipped with how to run it.
/// </summary>
internal sealed class MonkeyLongRunFactAttribute : FactAttribute
{
    public const string FramesVariable = "JUICETILT_MONKEY_FRAMES";
    public const string SeedsVariable = "JUICETILT_MONKEY_SEEDS";

    public MonkeyLongRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(FramesVariable) == null)
            Skip = $"a long monkey run: set {FramesVariable} (frames a seed) and optionally {SeedsVariable} (e.g. 1,2,3)";
    }
}
