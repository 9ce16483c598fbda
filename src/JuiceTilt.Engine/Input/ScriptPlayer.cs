using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Plays an input script into a runtime: at the start of each frame every action whose time has
/// come is applied to the input devices (or to the application's pause and network state).
/// Taps and Enter press on one frame and release on the next; holds release when their time is up; a
/// recording's down, move and up drive the pointer as the player's hand did. A recording's frame
/// times are handed to the host one frame at a time (<see cref="TryTakeRecordedFrame"/>), so
/// its frames repeat the recorded ones exactly and every action lands on the frame it was
/// recorded on.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly Runtime _runtime;
    private readonly IReadOnlyList<ScriptAction> _actions;
    private readonly Queue<float> _frames;
    private int _next;
    private double _releaseAt = double.NaN;
    private double _confirmUpAt = double.NaN;

    public ScriptPlayer(Runtime runtime, IReadOnlyList<ScriptAction> actions)
    {
        _runtime = runtime;
        _actions = actions;
        _frames = new Queue<float>(actions.Where(static a => a.Kind == ScriptActionKind.Frames).SelectMany(static a => a.Frames));
        PlaysRecordedFrames = _frames.Count > 0;
        RecordedSeed = actions.FirstOrDefault(static a => a.Kind == ScriptActionKind.Seed)?.Seed;
    }

    /// <summary>Whether the script carries the frame times it was recorded with.</summary>
    public bool PlaysRecordedFrames { get; }

    /// <summary>The seed the script was recorded with, if it says.</summary>
    public ulong? RecordedSeed { get; }

    /// <summary>The time step of the next recorded frame; false once they have all been played.</summary>
    public bool TryTakeRecordedFrame(out float seconds) => _frames.TryDequeue(out seconds);

    /// <summary>Finds the centre (reference-canvas pixels) of the N-th visible button with a handler name.</summary>
    public Func<string, int, Vector2?>? ButtonLocator { get; set; }

    public bool IsFinished => _next >= _actions.Count && double.IsNaN(_releaseAt) && double.IsNaN(_confirmUpAt);

    /// <summary>The unscaled time of the last action, for running a script to its end.</summary>
    public double LastActionTime => _actions.Count == 0 ? 0 : _actions.Max(static a => a.At + a.For);

    internal void Apply(double now)
    {
        InputState input = _runtime.Input;
        if (!double.IsNaN(_releaseAt) && now + 1e-9 >= _releaseAt)
        {
            input.SetPointerHeld(false);
            _releaseAt = double.NaN;
        }
        if (!double.IsNaN(_confirmUpAt) && now + 1e-9 >= _confirmUpAt)
        {
            input.Confirm.Set(false);
            _confirmUpAt = double.NaN;
        }
        while (_next < _actions.Count && _actions[_next].At <= now + 1e-9)
        {
            Run(_actions[_next++], now, input);
        }
    }

    private void Run(ScriptAction a, double now, InputState input)
    {
        switch (a.Kind)
        {
            case ScriptActionKind.Tilt:
                Tilt.Apply(input, a.Degrees);
                break;
            case ScriptActionKind.Accel:
                input.RawAcceleration = a.Vector;
                break;
            case ScriptActionKind.Shake:
                input.Shake();
                break;
            case ScriptActionKind.TapAt:
                Press(input, a.Point, now, 0);
                break;
            case ScriptActionKind.Hold:
                Press(input, a.Point, now, a.For);
                break;
            case ScriptActionKind.TapButton:
                Vector2? at = ButtonLocator?.Invoke(a.Handler, a.Index);
                if (at is Vector2 p) Press(input, p, now, 0);
                else _runtime.Log.Error("Script line {0}: no active, visible button calls {1} (index {2})", a.Line, a.Handler, a.Index);
                break;
            case ScriptActionKind.Key:
                PressKey(a.KeyName, now, input);
                break;
            case ScriptActionKind.Pause:
                _runtime.SetApplicationPaused(a.Flag);
                break;
            case ScriptActionKind.PointerDown:
            case ScriptActionKind.PointerUp:
                input.RawPointerPosition = a.Point;
                input.SetPointerHeld(a.Kind == ScriptActionKind.PointerDown);
                break;
            case ScriptActionKind.PointerMove:
                input.RawPointerPosition = a.Point;
                break;
            case ScriptActionKind.Pad:
                input.PadInUse = a.Flag;
                break;
            case ScriptActionKind.Offline:
                if (_runtime.Services.TryGet(out INetworkSimulation? network)) network.SimulatedOffline = a.Flag;
                else _runtime.Log.Warning("Script line {0}: this run has no network to simulate losing", a.Line);
                break;
        }
    }

    private void PressKey(string key, double now, InputState input)
    {
        if (key == "Escape") input.PressBack();
        else if (key == "Enter")
        {
            input.Confirm.Set(true);
            _confirmUpAt = now + 1e-6;
        }
        else input.PressMenuKey(InputScript.MenuKeyNames[key]);
    }

    private void Press(InputState input, Vector2 point, double now, double holdFor)
    {
        input.RawPointerPosition = point;
        input.SetPointerHeld(true);
        // A tap lasts one frame: released on the next frame's start.
        _releaseAt = holdFor > 0 ? now + holdFor : now + 1e-6;
    }
}
