using System.Diagnostics;

namespace JuiceTilt.Bench;

/// <summary>Times a piece of work over many runs and reports the median time and the bytes allocated per call.</summary>
public static class Harness
{
    /// <summary>Runs <paramref name="batch"/> (which performs <paramref name="callsPerBatch"/> calls) repeatedly; returns the median nanoseconds a call.</summary>
    public static double Report(string name, int batches, int callsPerBatch, Action batch, Action? between = null)
    {
        for (int i = 0; i < Math.Max(3, batches / 10); i++)
        {
            between?.Invoke();
            batch();
        }
        var nanos = new double[batches];
        long allocated = 0;
        for (int i = 0; i < batches; i++)
        {
            between?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            batch();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            nanos[i] = (end - start) * 1e9 / Stopwatch.Frequency / callsPerBatch;
        }
        Array.Sort(nanos);
        double bytes = (double)allocated / batches / callsPerBatch;
        Console.WriteLine($"{name,-44} median {nanos[batches / 2],10:F1} ns/call   {bytes,8:F2} B/call");
        return nanos[batches / 2];
    }
}
