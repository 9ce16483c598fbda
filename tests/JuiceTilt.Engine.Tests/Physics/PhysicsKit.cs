using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>Builds the small physics scenes the tests share and runs them in fixed steps.</summary>
internal static class PhysicsKit
{
    public const float Step = 0.02f;

    public static Body2D Box(Runtime runtime, string name, Vector2 position, Vector2 size, Body2D.BodyKind kind = Body2D.BodyKind.Dynamic, Transform? parent = null)
    {
        SceneObject o = parent != null ? SceneObject.Create(name, parent, active: false) : runtime.Create(name, active: false);
        o.Transform.Position = new Vector3(position, 0f);
        Body2D body = o.AddComponent<Body2D>();
        body.Kind = kind;
        o.AddComponent<BoxCollider2D>().Size = size;
        o.SetActive(true);
        return body;
    }

    public static Body2D Ball(Runtime runtime, string name, Vector2 position, float radius)
    {
        SceneObject o = runtime.Create(name, active: false);
        o.Transform.Position = new Vector3(position, 0f);
        Body2D body = o.AddComponent<Body2D>();
        o.AddComponent<CircleCollider2D>().Radius = radius;
        o.SetActive(true);
        return body;
    }

    /// <summary>A box collider with no body of its own: it rides on an implicit static body.</summary>
    public static BoxCollider2D Zone(Runtime runtime, string name, Vector2 position, Vector2 size, bool trigger = true, Transform? parent = null)
    {
        SceneObject o = parent != null ? SceneObject.Create(name, parent, active: false) : runtime.Create(name, active: false);
        o.Transform.Position = new Vector3(position, 0f);
        BoxCollider2D box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        o.SetActive(true);
        return box;
    }

    /// <summary>A round trigger of radius 0.1 with no body of its own, as a rising bubble is, on <paramref name="layer"/>.</summary>
    public static CircleCollider2D Bubble(Runtime runtime, int layer = 0)
    {
        SceneObject o = runtime.Create("bubble", active: false);
        o.Layer = layer;
        CircleCollider2D round = o.AddComponent<CircleCollider2D>();
        round.Radius = 0.1f;
        round.IsTrigger = true;
        o.SetActive(true);
        return round;
    }

    /// <summary>A closed box of thick static walls around the origin, inner size <paramref name="inner"/>.</summary>
    public static void Walls(Runtime runtime, Vector2 inner, float thickness = 1f)
    {
        float hx = inner.X / 2f + thickness / 2f;
        float hy = inner.Y / 2f + thickness / 2f;
        Vector2 wide = new(inner.X + 2f * thickness, thickness);
        Vector2 tall = new(thickness, inner.Y + 2f * thickness);
        Box(runtime, "floor", new Vector2(0f, -hy), wide, Body2D.BodyKind.Static);
        Box(runtime, "lid", new Vector2(0f, hy), wide, Body2D.BodyKind.Static);
        Box(runtime, "left", new Vector2(-hx, 0f), tall, Body2D.BodyKind.Static);
        Box(runtime, "right", new Vector2(hx, 0f), tall, Body2D.BodyKind.Static);
    }

    /// <summary>Runs whole frames of one fixed step each until <paramref name="seconds"/> of game time passed.</summary>
    public static void Run(TestRuntime t, float seconds, Action<int>? eachStep = null)
    {
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            eachStep?.Invoke(i);
            t.Runtime.Frame(Step);
        }
    }

    /// <summary>Adds a journal to the object of <paramref name="on"/>, writing into <paramref name="journal"/> under <paramref name="label"/>.</summary>
    public static TriggerJournal Listen(Component on, List<string> journal, string label)
    {
        TriggerJournal j = on.SceneObject.AddComponent<TriggerJournal>();
        j.Journal = journal;
        j.Label = label;
        return j;
    }

    public static Vector2 Position(Body2D body) => new(body.Transform.Position.X, body.Transform.Position.Y);

    public static float AngleDegrees(Body2D body) => body.Transform.EulerAngles.Z;
}
