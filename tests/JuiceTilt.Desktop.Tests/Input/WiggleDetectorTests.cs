/*
 * Feeds a WiggleDetector made-up mouse positions on a made-up clock and checks whether one of its
 * updates reports a shake.
 */
using JuiceTilt.Desktop.Input;

namespace JuiceTilt.Desktop.Tests.Input;

public sealed class WiggleDetectorTests
{
    /// <summary>Strokes of the mouse left and right (window pixels), each taking the same time.</summary>
    public static TheoryData<string, int, float, double, bool> Cases => new()
    {
        // case, strokes, stroke length, seconds per stroke, shakes
        { "five quick 60-pixel strokes", 5, 60f, 0.08, true },
        { "four strokes make only three reversals", 4, 60f, 0.08, false },
        { "strokes shorter than 40 pixels", 8, 30f, 0.05, false },
        { "the same strokes spread over two seconds", 5, 60f, 0.4, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWiggleIsFourLongReversalsWithinHalfASecond(string name, int strokes, float length, double strokeSeconds, bool shakes)
    {
        var wiggle = new WiggleDetector();
        // Each stroke arrives as four samples, so 60 pixels in 0.08 s become 15-pixel moves 0.02 s
        // apart.
        const int steps = 4;
        double now = 0;
        float x = 500f;
        bool shook = wiggle.Update(x, now);
        // Direction flips from one stroke to the next, so five strokes give four reversals. At
        // 0.08 s a stroke the first and last reversal lie 0.24 s apart; at 0.4 s they lie 1.2 s
        // apart.
        for (int s = 0; s < strokes; s++)
        {
            float direction = s % 2 == 0 ? 1f : -1f;
            for (int i = 0; i < steps; i++)
            {
                now += strokeSeconds / steps;
                x += direction * length / steps;
                shook |= wiggle.Update(x, now);
            }
        }

        Assert.True(shook == shakes, name);
    }
}
