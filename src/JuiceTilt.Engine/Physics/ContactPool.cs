using nkast.Aether.Physics2D.Dynamics;

namespace JuiceTilt.Engine;

/// <summary>
/// The physics library keeps the contacts it is done with for the next pairs that overlap, but
/// makes a new one each time more pairs overlap at once than ever before: toppings tumbling in a
/// tilted glass reach a new most every few seconds for minutes, a small allocation in play each
/// time. One step of a ball lying on as many circles as a full glass has contacts, taken at the
/// world's first step (the loading screen's), before anything else is in it, leaves that many in
/// its keeping and its solver sized for them.
/// </summary>
internal static class ContactPool
{
    // The glass holds seventeen toppings at most, which overlap in some 55 pairs at most as they tumble.
    public const int MadeAhead = 80;

    public static void Fill(World world)
    {
        Body heap = world.CreateBody();
        for (int i = 0; i < MadeAhead; i++) heap.CreateCircle(0.1f, 1f);
        Body ball = world.CreateBody(bodyType: BodyType.Dynamic);
        ball.CreateCircle(0.1f, 1f);
        world.Step(0.02f);
        world.Remove(ball);
        world.Remove(heap);
    }
}
