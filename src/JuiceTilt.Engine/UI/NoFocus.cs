namespace JuiceTilt.Engine;

/// <summary>
/// Keeps the focus ring off a button a tap may still press: an ad's own body, a banner or a medium
/// rectangle, which a player moving through the menus by keys never means to open.
/// </summary>
public sealed class NoFocus : Component;
