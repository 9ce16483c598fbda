using System.Runtime.InteropServices;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop;

/// <summary>
/// Turns the system's quit signals (SIGTERM from a session ending or a process manager, SIGINT
/// from Ctrl+C, SIGHUP from a closed terminal) into the game's normal quit, so the quit callbacks
/// run, the stores and the notification schedule are written and the folder's lock is let go.
/// The signal only asks: the quit itself happens on the game's thread at its next frame boundary
/// (<see cref="Runtime.RequestQuit"/>). A second signal is left to the system, so a game that
/// hangs while quitting can still be stopped. Listens from creation until disposed.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
    private readonly Runtime _runtime;
    private readonly PosixSignalRegistration[] _registrations;
    private int _heard;

    public QuitSignals(Runtime runtime)
    {
        _runtime = runtime;
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Heard))];
    }

    private void Heard(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _heard) > 1) return;
        context.Cancel = true;
        _runtime.RequestQuit(context.Signal.ToString());
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations) registration.Dispose();
    }
}
