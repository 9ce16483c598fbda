/// <summary>The foam on the liquid surface: tinted with the juice's colour and moved by the liquid controller.</summary>
public sealed class Foams : Component
{
    public Image[] _allRenders = [];

    public void Setup(JuiceContent juice)
    {
        foreach (Image render in _allRenders) render.Color = juice.color;
    }

    public void OnUpdateFoams(Vector3 pos, Vector3 euler)
    {
        Transform.Position = pos;
        Transform.EulerAngles = euler;
    }
}
