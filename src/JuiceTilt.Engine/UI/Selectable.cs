using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// A control that reacts to the pointer: it looks pressed (slightly smaller) while held, and
/// greyed when not interactable. Clicks count only when the pointer is released over it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    private Vector3 _restScale = Vector3.One;
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Scale of the control while pressed, relative to its resting scale.</summary>
    public float PressedScale { get; set; } = 0.94f;

    public bool IsPressed => _pressed;

    /// <summary>The handlers' names, for finding controls by what they do.</summary>
    public abstract ClickEvent Clicks { get; }

    /// <summary>Whether this control and every group above it let it be used now.</summary>
    public bool IsUsable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (Transform? t = Transform; t != null; t = t.Parent)
            {
                CanvasGroup? g = t.Owner.GetComponent<CanvasGroup>();
                if (g != null && !g.Interactable) return false;
            }
            return true;
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsUsable || _pressed) return;
        _pressed = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => Release();

    void IPointerExitHandler.OnPointerExit(PointerEvent e) => Release();

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsUsable) OnClicked();
    }

    protected abstract void OnClicked();

    protected internal override void OnDisabled() => Release();

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        Transform.LocalScale = _restScale;
    }
}
