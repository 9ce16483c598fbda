namespace JuiceTilt.Engine;

/// <summary>Told when a drag that started on it moved; the dispatcher looks on the object under the pointer, then up its parents.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
