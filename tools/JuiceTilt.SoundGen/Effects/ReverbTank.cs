namespace JuiceTilt.SoundGen.Effects;

/// <summary>
/// One channel of a small Schroeder/Moorer room: four parallel damped combs with mutually
/// prime lengths (about 25-31 ms) into two all-pass diffusers. Offsetting every length by a few
/// samples gives the other channel a different but equally dense tail.
/// </summary>
public sealed class ReverbTank
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 441];

    private readonly DampedComb[] _combs;
    private readonly AllpassDiffuser[] _diffusers;

    public ReverbTank(int spread, double feedback, double damping)
    {
        _combs = CombLengths.Select(length => new DampedComb(length + spread, feedback, damping)).ToArray();
        _diffusers = AllpassLengths.Select(length => new AllpassDiffuser(length + spread)).ToArray();
    }

    public double Process(double input)
    {
        var sum = 0.0;
        foreach (var comb in _combs)
        {
            sum += comb.Process(input);
        }

        var output = sum / _combs.Length;
        foreach (var diffuser in _diffusers)
        {
            output = diffuser.Process(output);
        }

        return output;
    }
}
