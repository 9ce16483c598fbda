namespace JuiceTilt.Engine;

/// <summary>A particle effect on an object; its start colour tints every particle it emits from then on.</summary>
public sealed class ParticleEmitter : Component
{
    public Color StartColor { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
}
