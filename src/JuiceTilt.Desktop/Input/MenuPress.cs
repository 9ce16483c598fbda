using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Input;

/// <summary>What the menu keys did in one poll: the focus moves pressed, Enter or A let go, and B pressed as the back key.</summary>
public readonly record struct MenuPress(MenuKeys Moves, bool ConfirmLetGo, bool Back);
