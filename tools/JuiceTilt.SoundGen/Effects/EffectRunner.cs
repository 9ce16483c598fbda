namespace JuiceTilt.SoundGen.Effects;

/// <summary>
/// Runs a stateful effect over a whole buffer. For the music loop the buffer is played through
/// once to warm the effect up and only the second pass is kept: the echoes and reverb tail of
/// the loop's end then already ring into its start, exactly as when the game repeats it.
/// </summary>
public static class EffectRunner
{
    public static (double[] Left, double[] Right) RunLooped(IStereoEffect effect, double[] left, double[] right)
    {
        Run(effect, left, right);
        return Run(effect, left, right);
    }

    /// <summary>Runs a mono one-shot through the effect from silence and returns the mid of its answer.</summary>
    public static double[] RunOnce(IStereoEffect effect, double[] mono)
    {
        var (left, right) = Run(effect, mono, mono);
        return left.Zip(right, (l, r) => 0.5 * (l + r)).ToArray();
    }

    private static (double[] Left, double[] Right) Run(IStereoEffect effect, double[] left, double[] right)
    {
        var outLeft = new double[left.Length];
        var outRight = new double[right.Length];
        for (var i = 0; i < left.Length; i++)
        {
            var output = effect.Process(new StereoSample(left[i], right[i]));
            outLeft[i] = output.Left;
            outRight[i] = output.Right;
        }

        return (outLeft, outRight);
    }
}
