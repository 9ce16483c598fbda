using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// Two seconds of a small glass in a world of its own, thrown away after: toppings fall, pile up
/// on the floor and walls and on each other, are pushed up, rest, and slide when gravity turns,
/// while a lid sweeps over them and a ray and a box query look in; so the physics library's code a
/// glass runs is compiled before the first glass, and little else of it. The walls are boxes, not
/// the glass's chain of edges: the library's chain contacts share one scratch edge across every
/// world, so chains are left to the game's own world.
/// </summary>
public static class PhysicsRehearsal
{
    private const float Step = 1f / 60f;

    public static void Run()
    {
        var world = new World(new Vector2(0f, -9.8f));
        Add(world, BodyType.Static, new Vector2(0f, -0.1f), Box(2f, 0.1f));
        Add(world, BodyType.Static, new Vector2(-2.1f, 2f), Box(0.1f, 2f));
        Add(world, BodyType.Static, new Vector2(2.1f, 2f), Box(0.1f, 2f));
        Body lid = Add(world, BodyType.Kinematic, new Vector2(-1f, 3f), Box(0.5f, 0.05f));
        lid.LinearVelocity = new Vector2(0.8f, 0f);
        var toppings = new List<Body>();
        for (int i = 0; i < 16; i++)
        {
            Shape shape = i % 2 == 0 ? new CircleShape(0.15f, 1f) : Box(0.18f, 0.1f);
            toppings.Add(Add(world, BodyType.Dynamic, new Vector2(-1.5f + i % 8 * 0.4f, 1f + i / 8 * 0.5f), shape));
        }
        for (int step = 0; step < 120; step++)
        {
            if (step == 60) world.Gravity = new Vector2(7f, -6f);
            foreach (Body topping in toppings) topping.ApplyForce(new Vector2(0f, 2f), topping.WorldCenter);
            world.Step(Step);
        }
        world.RayCast(static (_, _, _, fraction) => fraction, new Vector2(-2f, 1f), new Vector2(2f, 0.5f));
        var box = new AABB(new Vector2(-1f, 0f), new Vector2(1f, 1f));
        world.QueryAABB(static _ => true, ref box);
        foreach (Body topping in toppings) world.Remove(topping);
        world.Step(Step);
    }

    private static PolygonShape Box(float halfWidth, float halfHeight) => new(PolygonTools.CreateRectangle(halfWidth, halfHeight), 1f);

    private static Body Add(World world, BodyType type, Vector2 position, Shape shape)
    {
        var body = new Body { BodyType = type, Position = position };
        body.Add(new Fixture(shape));
        world.Add(body);
        return body;
    }
}
