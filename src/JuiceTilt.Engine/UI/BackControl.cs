namespace JuiceTilt.Engine;

/// <summary>
/// Marks a button that goes back or closes something: a screen's back arrow, a dialog's or a
/// test ad's close button, a panel's button while the panel is open. The desktop's Esc (and a
/// gamepad's B) presses the top-most one a tap could reach (<see cref="BackControlPress"/>).
/// A button that closes only while something is open says so through <see cref="When"/>.
/// </summary>
public sealed class BackControl : Component
{
    /// <summary>Whether the button goes back just now; always, when not given.</summary>
    public Func<bool>? When { get; set; }

    public bool GoesBack => When?.Invoke() ?? true;
}
