namespace JuiceTilt.Engine;

/// <summary>Told when the pointer that went down over it came up (anywhere); the dispatcher looks on the object under the pointer, then up its parents.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
