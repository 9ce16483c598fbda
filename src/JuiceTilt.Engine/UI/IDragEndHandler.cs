namespace JuiceTilt.Engine;

/// <summary>Told when a drag that started on it ended; the dispatcher looks on the object under the pointer, then up its parents.</summary>
public interface IDragEndHandler
{
    void OnDragEnd(PointerEvent e);
}
