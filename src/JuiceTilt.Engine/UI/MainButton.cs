namespace JuiceTilt.Engine;

/// <summary>
/// Marks the button a screen or dialog is mostly there for (Play on the home screen, the drink
/// button on the chooser): the focus ring starts on it whenever it can be reached.
/// </summary>
public sealed class MainButton : Component;
