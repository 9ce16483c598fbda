using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// A particle effect: emits particles at a steady rate or in bursts from its object, moves them
/// with a constant acceleration and fades them out over their lifetime. The start colour tints
/// every particle emitted from then on. Particles live in a fixed array: no allocation once made.
/// An effect does not catch the pointer unless asked to.
/// </summary>
public sealed class ParticleEmitter() : Drawable(hitTarget: false)
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _pending;

    public Color StartColor { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
    public bool Playing { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;
    public float Lifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 200f;
    public float StartSize { get; set; } = 24f;

    /// <summary>Half-angle of the emission cone around the object's up direction, in degrees.</summary>
    public float Spread { get; set; } = 30f;
    public Vector2 Acceleration { get; set; }

    public int Capacity
    {
        get => _particles.Length;
        set => Array.Resize(ref _particles, Math.Max(1, value));
    }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Emits <paramref name="count"/> particles at once (a splash).</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++) Emit();
    }

    public void Clear() => _count = 0;

    protected internal override void OnFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += Acceleration * dt;
            p.Position += p.Velocity * dt;
        }
        if (!Playing) return;
        _pending += Rate * dt;
        while (_pending >= 1f)
        {
            _pending -= 1f;
            Emit();
        }
    }

    private void Emit()
    {
        if (_count == _particles.Length) return;
        GameRandom random = Runtime.Random;
        float angle = (90f + random.Range(-Spread, Spread)) * Angles.Deg2Rad;
        float speed = StartSpeed * random.Range(0.7f, 1.3f);
        _particles[_count++] = new Particle
        {
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = Lifetime * random.Range(0.8f, 1.2f),
            Size = StartSize * random.Range(0.7f, 1.3f),
            Rotation = random.Range(0f, 360f),
            Color = StartColor,
        };
    }
}
