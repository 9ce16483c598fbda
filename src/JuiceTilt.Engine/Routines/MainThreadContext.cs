using System.Collections.Concurrent;

namespace JuiceTilt.Engine;

/// <summary>
/// The synchronisation context installed while the runtime steps a frame, so that code after an
/// <c>await</c> resumes on the main thread during the routine phase of a frame.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted, including what those callbacks post in turn, up to a bound.</summary>
    public void Drain(Log log)
    {
        for (int guard = 0; guard < 10_000 && _queue.TryDequeue(out var item); guard++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                log.Error("{0} in a resumed task: {1}", e.GetType().Name, e.Message);
            }
        }
    }
}
