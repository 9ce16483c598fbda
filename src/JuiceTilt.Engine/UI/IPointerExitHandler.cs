namespace JuiceTilt.Engine;

/// <summary>Told when the pointer moved off it; the dispatcher looks on the object under the pointer, then up its parents.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
