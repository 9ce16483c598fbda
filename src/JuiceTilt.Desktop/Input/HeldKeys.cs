using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace JuiceTilt.Desktop.Input;

/// <summary>
/// The keys held down, followed from the window's key events rather than asked of the keyboard
/// every frame: the framework's keyboard poll allocates on each call, and the window polls every
/// frame of play. The state is built again only when a key goes down or up, into a buffer kept
/// for it, so holding a tilt key for a whole drink costs nothing. The window's key events and the
/// framework's own poll are fed by the same system events, so both see the same keys.
/// </summary>
public sealed class HeldKeys
{
    private readonly List<Keys> _held = new(8);
    private Keys[] _buffer = new Keys[8];
    private KeyboardState _state;
    private bool _changed;

    /// <summary>Follows the keys of <paramref name="window"/> from now on.</summary>
    public HeldKeys(GameWindow window)
    {
        window.KeyDown += (_, e) => Press(e.Key);
        window.KeyUp += (_, e) => Release(e.Key);
    }

    /// <summary>The keys held now.</summary>
    public KeyboardState State
    {
        get
        {
            if (_changed) Rebuild();
            return _state;
        }
    }

    private void Press(Keys key)
    {
        // A held key repeats its key-down event; it is held once.
        if (_held.Contains(key)) return;
        _held.Add(key);
        _changed = true;
    }

    private void Release(Keys key) => _changed |= _held.Remove(key);

    private void Rebuild()
    {
        _changed = false;
        if (_held.Count == 0)
        {
            _state = default;
            return;
        }
        if (_held.Count > _buffer.Length) _buffer = new Keys[_held.Count * 2];
        // The state takes a whole array; a key named twice is held once, so the held keys repeat to fill it.
        for (int i = 0; i < _buffer.Length; i++) _buffer[i] = _held[i % _held.Count];
        _state = new KeyboardState(_buffer);
    }
}
