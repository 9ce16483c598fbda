namespace JuiceTilt.Engine;

/// <summary>
/// Marks a layer that covers the whole game, such as a full-screen ad or a dialog the player must
/// answer first. While it is active and enabled the game below reads no pointer from
/// <see cref="InputState"/> (no press, hold or release), yet the pointer still reaches the UI, so
/// the layer's own buttons work. A press that began under a cover, or that a cover came over,
/// stays hidden from the game until it is let go.
/// </summary>
public sealed class InputCover : Component
{
    protected internal override void OnEnabled() => Runtime.Input.AddCover();

    protected internal override void OnDisabled() => Runtime.Input.RemoveCover();
}
