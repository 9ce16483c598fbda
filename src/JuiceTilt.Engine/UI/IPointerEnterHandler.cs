namespace JuiceTilt.Engine;

/// <summary>Told when the pointer moved onto it; the dispatcher looks on the object under the pointer, then up its parents.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
