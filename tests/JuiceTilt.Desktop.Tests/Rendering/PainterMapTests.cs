/*
 * Registers one painter for a base type, then looks up a subclass and an unrelated type to see how
 * PainterMap resolves each and what it logs.
 */
using System.Numerics;
using JuiceTilt.Desktop.Rendering.Painters;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Rendering;

public sealed class PainterMapTests
{
    private class Badge() : Drawable(hitTarget: false);

    /// <summary>
    /// Has no painter of its own, so only a search up through its base types can find BadgePainter.
    /// </summary>
    private sealed class ShinyBadge : Badge;

    private sealed class Sticker() : Drawable(hitTarget: false);

    private sealed class BadgePainter : Painter<Badge>
    {
        protected override void Paint(Badge drawable, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size)
        {
        }
    }

    [Fact]
    public void ASubclassUsesItsBasesPainterAndAKindWithoutOneIsReportedOnce()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);
        var map = new PainterMap(log);
        var painter = new BadgePainter();
        map.Register(painter);

        // Three rounds repeat the failed Sticker lookup; one log entry at the end proves that
        // later misses stay quiet.
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.Same(painter, map.For(typeof(ShinyBadge)));
            Assert.Null(map.For(typeof(Sticker)));
        }
        LogEntry error = Assert.Single(memory.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(nameof(Sticker), error.Message, StringComparison.Ordinal);
    }
}
