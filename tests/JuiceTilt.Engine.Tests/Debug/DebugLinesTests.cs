/*
 * Checks how long debug lines stay in the Showing list.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class DebugLinesTests
{
    [Fact]
    public void A_line_shows_for_its_seconds_and_one_of_no_seconds_to_the_end_of_its_frame()
    {
        using var t = new TestRuntime();
        DebugLines lines = t.Runtime.DebugLines;
        lines.Line(Vector3.Zero, Vector3.UnitX, Color.White, 1f);
        lines.Ray(Vector3.One, Vector3.UnitY * 2f, Color.Black, 0f);

        // A ray is stored by its end point, origin plus direction: (1, 1, 1) + (0, 2, 0).
        Assert.Equal([new Vector3(1f, 3f, 1f)], lines.Showing.Where(l => l.Color == Color.Black).Select(l => l.To));
        t.Frames(1);
        Assert.Equal([Vector3.UnitX], lines.Showing.Select(l => l.To));
        // This brings the total to four frames of 0.25 s. At exactly 1.0 s the line still shows,
        // and the fifth frame removes it.
        t.Frames(3);
        Assert.Single(lines.Showing);
        t.Frames(1);
        Assert.Empty(lines.Showing);
    }
}
