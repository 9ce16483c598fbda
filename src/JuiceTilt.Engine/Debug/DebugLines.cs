using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Lines in world units that debugging code leaves in the scene for a while: each lasts its given
/// game seconds from when it was drawn, and one of 0 seconds lasts to the end of that frame.
/// A tool or a test reads the lines still showing; the game's window does not draw them.
/// </summary>
public sealed class DebugLines
{
    private readonly GameClock _clock;
    private readonly List<DebugLine> _lines = [];
    private readonly Predicate<DebugLine> _expired;

    internal DebugLines(GameClock clock)
    {
        _clock = clock;
        _expired = line => line.Until < _clock.Time;
    }

    /// <summary>The lines still showing, oldest first.</summary>
    public IReadOnlyList<DebugLine> Showing
    {
        get
        {
            _lines.RemoveAll(_expired);
            return _lines;
        }
    }

    public void Line(Vector3 from, Vector3 to, Color color, float seconds)
    {
        _lines.RemoveAll(_expired);
        _lines.Add(new DebugLine(from, to, color, _clock.Time + Math.Max(0f, seconds)));
    }

    /// <summary>A line from <paramref name="from"/> along <paramref name="direction"/>, as long as the direction.</summary>
    public void Ray(Vector3 from, Vector3 direction, Color color, float seconds) => Line(from, from + direction, color, seconds);
}
