using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// An orthographic view of the world: it looks from <see cref="Eye"/> into the screen (towards -z),
/// <see cref="HalfHeight"/> world units above and below the eye and <see cref="Aspect"/> times as
/// wide as tall, and sees what lies between <see cref="Near"/> and <see cref="Far"/> units in front
/// of the eye. The window always shows <see cref="Game"/>; other views only answer questions.
/// </summary>
public readonly record struct ViewCamera(Vector3 Eye, float HalfHeight, float Aspect, float Near, float Far)
{
    /// <summary>The game's view: centred on the origin, 10.8 × 19.2 world units, seeing from z = 10 down to z = -10.</summary>
    public static ViewCamera Game { get; } = new(new Vector3(0f, 0f, 10f), Canvas.ReferenceHeight / 2f / Sprite.PixelsPerUnit,
        Canvas.ReferenceWidth / Canvas.ReferenceHeight, 0f, 20f);

    public float HalfWidth => HalfHeight * Aspect;

    /// <summary>
    /// Where a world point falls in the view: x and y run from 0 at its lower left corner to 1 at its
    /// upper right, z is the point's distance in front of the eye (negative behind it).
    /// </summary>
    public Vector3 ToViewFraction(Vector3 world) =>
        new((world.X - Eye.X) / (2f * HalfWidth) + 0.5f, (world.Y - Eye.Y) / (2f * HalfHeight) + 0.5f, Eye.Z - world.Z);

    /// <summary>Whether any part of the world box from <paramref name="min"/> to <paramref name="max"/> lies in the view (touching its edge counts).</summary>
    public bool Sees(Vector3 min, Vector3 max) =>
        max.X >= Eye.X - HalfWidth && min.X <= Eye.X + HalfWidth
        && max.Y >= Eye.Y - HalfHeight && min.Y <= Eye.Y + HalfHeight
        && max.Z >= Eye.Z - Far && min.Z <= Eye.Z - Near;
}
