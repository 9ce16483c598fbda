using Microsoft.Xna.Framework.Input;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Input;

/// <summary>
/// The keyboard's and gamepad's menu keys: Tab (Shift+Tab backwards) and the arrows, or the
/// D-pad, move the focus ring; Enter or A held presses the focused button and clicks it when let
/// go; B is the back key. Left and Right stay tilt keys too: the ring decides where they also
/// move the focus. Only changes are passed on, so a script's keys are left alone; what was passed
/// on is returned, for a recording of the session.
/// </summary>
public sealed class MenuKeyMapping
{
    private GamePadState _previousPad;
    private bool _confirmHeld;

    public MenuPress Update(KeyboardState keys, KeyboardState previousKeys, GamePadState pad, InputState input)
    {
        bool Went(Keys key, Buttons button) =>
            (keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key)) || (pad.IsButtonDown(button) && !_previousPad.IsButtonDown(button));

        MenuKeys menu = MenuKeys.None;
        if (keys.IsKeyDown(Keys.Tab) && !previousKeys.IsKeyDown(Keys.Tab))
            menu |= keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift) ? MenuKeys.Previous : MenuKeys.Next;
        if (Went(Keys.Up, Buttons.DPadUp)) menu |= MenuKeys.Up;
        if (Went(Keys.Down, Buttons.DPadDown)) menu |= MenuKeys.Down;
        if (Went(Keys.Left, Buttons.DPadLeft)) menu |= MenuKeys.Left;
        if (Went(Keys.Right, Buttons.DPadRight)) menu |= MenuKeys.Right;
        if (menu != MenuKeys.None) input.PressMenuKey(menu);

        bool confirm = keys.IsKeyDown(Keys.Enter) || pad.IsButtonDown(Buttons.A);
        if (confirm != _confirmHeld) input.Confirm.Set(confirm);
        bool letGo = _confirmHeld && !confirm;
        _confirmHeld = confirm;
        bool back = pad.IsButtonDown(Buttons.B) && !_previousPad.IsButtonDown(Buttons.B);
        if (back) input.PressBack();
        _previousPad = pad;
        return new MenuPress(menu, letGo, back);
    }
}
