namespace JuiceTilt.Engine;

/// <summary>
/// A key that can be held, read once per frame: the host sets it down or up at any time, and
/// <see cref="Latch"/> tells the frame whether it is held and whether it went down or came up
/// since the last frame. A press and release between two frames both count, so a quick tap is
/// never lost.
/// </summary>
public sealed class HeldKey
{
    private bool _raw;
    private bool _wentDown;
    private bool _cameUp;

    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    public void Set(bool held)
    {
        if (held == _raw) return;
        _raw = held;
        if (held) _wentDown = true;
        else _cameUp = true;
    }

    internal void Latch()
    {
        PressedThisFrame = _wentDown;
        ReleasedThisFrame = _cameUp;
        Held = _raw || _wentDown;
        _wentDown = false;
        _cameUp = false;
    }
}
