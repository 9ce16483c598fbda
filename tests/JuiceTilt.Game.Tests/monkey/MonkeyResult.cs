using System.Text;

/// <summary>What one monkey run found (its faults, with where they happened) and reached.</summary>
internal sealed record MonkeyResult(int Seed, MonkeySetup Setup, long Frames, TimeSpan Wall, IReadOnlyList<string> Faults, MonkeyCoverage Coverage)
{
    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"seed {Seed}: {Frames} frames in {Wall.TotalSeconds:0.0} s, {Faults.Count} fault(s); {Setup}");
        foreach (string fault in Faults) text.AppendLine(fault);
        return text.ToString();
    }
}
