/*
 * Drops boxes and balls into a walled glass and checks that turning gravity never carries a body's
 * centre past the walls, that a warmed-up scene steps without heap allocation, and that a sudden
 * heap of contacts allocates nothing either. Each test builds its own runtime, walls and bodies
 * through PhysicsKit. The allocation tests call the physics step directly between two readings of
 * the thread's allocation counter, so anything that allocates by itself has to stay outside those
 * readings.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace JuiceTilt.Engine.Tests;

public class ContainmentTests
{
    private static readonly Vector2 Glass = new(10.8f, 19.2f);
    private readonly ITestOutputHelper _output;

    public ContainmentTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>Counts trigger callbacks without allocating, so the steady-state check measures the physics alone.</summary>
    private sealed class Tally : Component
    {
        public int Events;
        protected internal override void OnTriggerEntered(Collider2D other) => Events++;
        protected internal override void OnTriggerStayed(Collider2D other) => Events++;
        protected internal override void OnTriggerExited(Collider2D other) => Events++;
    }

    /// <summary>
    /// Fills rows of four from the bottom up, boxes in even columns and balls in odd ones. The
    /// largest size is 1.3 + 2 * 0.25 = 1.8 against a spacing of 2.3 by 2.2, so nothing overlaps at
    /// the start.
    /// </summary>
    private static List<Body2D> Drop(TestRuntime t, int count)
    {
        var bodies = new List<Body2D>();
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(-3.5f + i % 4 * 2.3f, -6f + i / 4 * 2.2f);
            float size = 1.3f + i % 3 * 0.25f;
            bodies.Add(i % 2 == 0 ? PhysicsKit.Box(t.Runtime, $"cube{i}", at, new Vector2(size, size)) : PhysicsKit.Ball(t.Runtime, $"pearl{i}", at, size / 2f));
        }
        return bodies;
    }

    /// <summary>
    /// Points straight down at step 0 and turns by 0.02 * 1.3 = 0.026 radians a step at constant
    /// strength, so a full turn takes about 242 steps.
    /// </summary>
    private static Vector2 TurningGravity(int step) =>
        9.8f * new Vector2(MathF.Sin(step * PhysicsKit.Step * 1.3f), -MathF.Cos(step * PhysicsKit.Step * 1.3f));

    [Fact]
    public void Bodies_tumbling_in_a_turning_glass_never_leave_it()
    {
        using var t = new TestRuntime();
        PhysicsKit.Walls(t.Runtime, Glass);
        List<Body2D> bodies = Drop(t, 12);
        int escapes = 0;
        PhysicsKit.Run(t, 10f, i =>
        {
            t.Runtime.Physics.Gravity = TurningGravity(i);
            foreach (Body2D b in bodies)
            {
                // The callback runs before the step, so this reads where the previous step left
                // the body. It is the centre that is held against the inner faces at 5.4 and 9.6,
                // not the body's edge.
                Vector2 p = PhysicsKit.Position(b);
                if (MathF.Abs(p.X) > Glass.X / 2f || MathF.Abs(p.Y) > Glass.Y / 2f) escapes++;
            }
        });
        Assert.Equal(0, escapes);
        Assert.All(bodies, b => Assert.True(b.IsAwake));
    }

    [Fact]
    public void Steady_stepping_of_twenty_floating_toppings_allocates_nothing()
    {
        using var t = new TestRuntime();
        PhysicsKit.Walls(t.Runtime, Glass);
        BuoyancyRegion2D juice = t.Runtime.Create("juice").AddComponent<BuoyancyRegion2D>();
        // Twice the density of 1 given to the bodies below, which is what makes them float.
        juice.Density = 2f;
        juice.LinearDrag = 4f;
        List<Body2D> bodies = Drop(t, 20);
        foreach (Body2D b in bodies) b.GetComponent<Collider2D>()!.Density = 1f;
        BoxCollider2D rim = PhysicsKit.Zone(t.Runtime, "rim", new Vector2(0f, 9f), new Vector2(Glass.X, 1f));
        Tally tally = rim.SceneObject.AddComponent<Tally>();
        SceneObject surface = t.Runtime.Create("surface");
        surface.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 0.2f);
        PhysicsWorld2D physics = t.Runtime.Physics;

        // Called directly and never turned into a delegate, so the loops around it add no
        // allocation of their own.
        void Step(int i)
        {
            Vector2 g = TurningGravity(i);
            physics.Gravity = g;
            juice.SetSurface(Vector2.Zero, g);
            surface.Transform.Position = new Vector3(0f, 6f + 4f * MathF.Sin(i * 0.05f), 0f);
            physics.Step(PhysicsKit.Step);
        }

        // Several turns of the glass first, so every pool and buffer has grown to what the scene needs.
        const int warmUp = 1500;
        for (int i = 0; i < warmUp; i++) Step(i);
        const int measured = 500;
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        // Counts on from the warm-up, so gravity and the moving surface continue without a jump.
        for (int i = warmUp; i < warmUp + measured; i++) Step(i);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        _output.WriteLine($"{clock.Elapsed.TotalMicroseconds / measured:F1} µs per step, {allocated} bytes");
        Assert.Equal(0, allocated);
        // Shows that trigger callbacks really ran; otherwise zero bytes would say nothing about
        // that path.
        Assert.True(tally.Events > 0);
    }

    [Fact]
    public void Boxes_thrown_into_one_heap_make_their_contacts_without_allocating()
    {
        using var t = new TestRuntime();
        PhysicsKit.Walls(t.Runtime, Glass);
        List<Body2D> boxes = [.. Enumerable.Range(0, 12).Select(i => PhysicsKit.Box(t.Runtime, $"box{i}", new Vector2(-4f + i % 4 * 2.5f, -6f + i / 4 * 3f), new Vector2(1f, 1f)))];
        PhysicsKit.Run(t, 0.1f);

        // All on one spot at once: each of the 66 pairs overlaps, where the boxes apart made none.
        for (int i = 0; i < boxes.Count; i++) boxes[i].Transform.Position = new Vector3(0.01f * i, 0f, 0f);
        // No step with these contacts has run yet, so the measured one must make them without a
        // warm-up. The offsets reach only 0.11 against a box width of 1, and 12 * 11 / 2 gives the
        // 66 pairs.
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Runtime.Physics.Step(PhysicsKit.Step);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
