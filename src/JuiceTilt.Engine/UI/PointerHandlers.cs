namespace JuiceTilt.Engine;

// Components receive pointer events by implementing these; the dispatcher looks for a handler on
// the object under the pointer and then up through its parents.

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

public interface IDragBeginHandler { void OnDragBegin(PointerEvent e); }

public interface IDragHandler { void OnDrag(PointerEvent e); }

public interface IDragEndHandler { void OnDragEnd(PointerEvent e); }
