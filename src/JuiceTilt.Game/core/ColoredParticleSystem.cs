/// <summary>A pooled effect whose particle systems can all be recoloured at once.</summary>
public sealed class ColoredParticleSystem : PoolElement
{
    public List<ParticleEmitter> splash_PSList = [];

    public void SetColor(Color inputColor)
    {
        foreach (ParticleEmitter ps in splash_PSList) ps.StartColor = inputColor;
    }
}
