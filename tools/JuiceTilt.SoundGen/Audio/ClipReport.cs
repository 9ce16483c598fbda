using System.Globalization;

namespace JuiceTilt.SoundGen.Audio;

/// <summary>
/// Summarises a written file for the console: length, peak and DC, and for the music loop how
/// the jump from the last sample back to the first compares with ordinary sample-to-sample
/// steps. A seam step well inside the usual range means the loop plays without a click.
/// </summary>
public static class ClipReport
{
    public static string Describe(string name, short[][] channels, bool isLoop)
    {
        var frames = channels[0].Length;
        var peak = channels.Max(channel => channel.Max(sample => Math.Abs((int)sample)));
        var dc = channels.Max(channel => Math.Abs(channel.Average(sample => (double)sample)));
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{name,-18} {AudioFormat.Seconds(frames),7:F3} s  {channels.Length} ch  peak {ToDbfs(peak),6:F2} dBFS  |DC| {dc:F3} LSB");
        return isLoop ? line + Environment.NewLine + DescribeSeam(channels) : line;
    }

    private static string DescribeSeam(short[][] channels)
    {
        var parts = channels.Select((channel, index) =>
        {
            var steps = NeighbourSteps(channel);
            Array.Sort(steps);
            var seam = Math.Abs(channel[0] - channel[^1]);
            var rank = Array.BinarySearch(steps, seam);
            var below = rank >= 0 ? rank : ~rank;
            return string.Create(
                CultureInfo.InvariantCulture,
                $"  seam ch{index}: last {channel[^1]} -> first {channel[0]}, step {seam}; neighbour steps median {Percentile(steps, 0.5)}, p90 {Percentile(steps, 0.9)}, p99 {Percentile(steps, 0.99)}, max {steps[^1]}; seam step exceeds {100.0 * below / steps.Length:F1}% of steps");
        });
        return string.Join(Environment.NewLine, parts);
    }

    private static int[] NeighbourSteps(short[] channel)
    {
        var steps = new int[channel.Length - 1];
        for (var i = 1; i < channel.Length; i++)
        {
            steps[i - 1] = Math.Abs(channel[i] - channel[i - 1]);
        }

        return steps;
    }

    private static int Percentile(int[] sorted, double fraction) => sorted[(int)(fraction * (sorted.Length - 1))];

    private static double ToDbfs(int peak) => peak == 0 ? double.NegativeInfinity : 20.0 * Math.Log10(peak / Pcm16.FullScale);
}
