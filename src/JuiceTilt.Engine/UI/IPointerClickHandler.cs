namespace JuiceTilt.Engine;

/// <summary>Told when the pointer went down and up over it; the dispatcher looks on the object under the pointer, then up its parents.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
