namespace JuiceTilt.Engine;

/// <summary>Told when a drag that started on it began; the dispatcher looks on the object under the pointer, then up its parents.</summary>
public interface IDragBeginHandler
{
    void OnDragBegin(PointerEvent e);
}
