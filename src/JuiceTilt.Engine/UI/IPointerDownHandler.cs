namespace JuiceTilt.Engine;

/// <summary>Told when the pointer went down over it; the dispatcher looks on the object under the pointer, then up its parents.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
