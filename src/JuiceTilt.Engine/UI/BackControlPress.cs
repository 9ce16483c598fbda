namespace JuiceTilt.Engine;

/// <summary>
/// The desktop's Esc and a gamepad's B after the device back key has had its say: a press of the
/// top-most <see cref="BackControl"/> that a tap on its centre would reach just now, through the
/// same down, up and click a finger gives it, so it looks, sounds and acts as if tapped. Where no
/// such button is on top (the home screen, a test ad whose close cannot be pressed yet), nothing
/// happens. It runs after the frame's own work, so the back key's handlers of the scene come first.
/// Lives on the focus ring's canvas, kept across scene loads.
/// </summary>
public sealed class BackControlPress : Component
{
    protected internal override void OnAfterFrame()
    {
        if (!Runtime.Input.BackPressedThisFrame) return;
        PointerDispatcher pointer = Runtime.Pointer;
        pointer.Walker.Walk(Runtime);
        if (TopBackControl(pointer) is not Selectable control) return;
        Runtime.Log.Trace("back", control.SceneObject.Name);
        pointer.KeyDown(control.SceneObject);
        pointer.KeyUp(control.SceneObject, click: true);
    }

    /// <summary>The top-most back or close button a tap could reach now, or null.</summary>
    private static Selectable? TopBackControl(PointerDispatcher pointer)
    {
        List<UiElement<Selectable>> controls = pointer.Walker.Controls;
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            Selectable s = controls[i].Part;
            if (s.GetComponent<BackControl>() is not { GoesBack: true }) continue;
            if (FocusTargets.TryReach(pointer, s, out FocusTarget at) && !at.ScrolledOut) return s;
        }
        return null;
    }
}
