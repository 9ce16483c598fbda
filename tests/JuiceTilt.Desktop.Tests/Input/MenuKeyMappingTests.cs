/*
 * Feeds made-up keyboard and gamepad states through the menu key mapping into a real run's input,
 * and checks what the engine reports for that frame. Every test goes through Frame, which maps the
 * devices first and then advances the run, so assertions read the frame just finished. Presses
 * must count once however long they are held, while the confirm press lasts until every key for it
 * is up.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using JuiceTilt.Desktop.Input;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Input;

/// <summary>The keyboard's and gamepad's menu keys read by the engine's input over whole frames of a run.</summary>
public sealed class MenuKeyMappingTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "juicetilt-menukeys-" + Guid.NewGuid().ToString("N"));
    private readonly Runtime _runtime;
    private readonly MenuKeyMapping _mapping = new();
    /// <summary>
    /// The keyboard of the frame before, which lets the mapping tell a new press from a held key;
    /// it starts with nothing down.
    /// </summary>
    private KeyboardState _lastKeys;

    public MenuKeyMappingTests()
    {
        _runtime = new Runtime(new RuntimeOptions { DataDir = _dataDir, ConsoleLevel = null, FileLevel = null, KeepLogInMemory = true });
        _runtime.Scenes.Register("Empty", _ => { });
        // The scene is empty, so nothing in it can react to the keys.
        _runtime.Start("Empty");
    }

    private InputState Input => _runtime.Input;

    private void Frame(Keys[] keys, params Buttons[] buttons)
    {
        var now = new KeyboardState(keys);
        // This must come before the run's frame, or the keys would only show one frame later. Only
        // the keyboard's earlier state is passed along, not the pad's.
        _mapping.Update(now, _lastKeys, new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, buttons), Input);
        _lastKeys = now;
        _runtime.Frame(1f / 60f);
    }

    public static TheoryData<string, Keys[], Buttons[], MenuKeys> Moves => new()
    {
        { "Tab", [Keys.Tab], [], MenuKeys.Next },
        { "Shift+Tab", [Keys.LeftShift, Keys.Tab], [], MenuKeys.Previous },
        { "right Shift+Tab", [Keys.RightShift, Keys.Tab], [], MenuKeys.Previous },
        { "two arrows at once", [Keys.Up, Keys.Left], [], MenuKeys.Up | MenuKeys.Left },
        { "the D-pad", [], [Buttons.DPadDown, Buttons.DPadRight], MenuKeys.Down | MenuKeys.Right },
        { "Shift alone", [Keys.LeftShift], [], MenuKeys.None },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Keys_and_the_D_pad_move_the_focus_once_per_press(string name, Keys[] keys, Buttons[] buttons, MenuKeys expected)
    {
        Frame(keys, buttons);
        Assert.True(expected == Input.MenuKeysThisFrame, name);
        // The same keys are still down, so no second move may be reported.
        Frame(keys, buttons);
        Assert.Equal(MenuKeys.None, Input.MenuKeysThisFrame);
    }

    [Fact]
    public void Enter_or_A_holds_the_press_and_B_is_the_back_key()
    {
        Frame([Keys.Enter]);
        Assert.True(Input.Confirm.PressedThisFrame);
        // Enter hands over to A with one frame where both are down, so the press never lapses and
        // no release is seen.
        Frame([Keys.Enter], Buttons.A);
        Frame([], Buttons.A);
        Assert.True(Input.Confirm.Held);
        Assert.False(Input.Confirm.ReleasedThisFrame);
        // A goes up in the frame where B goes down, so the release and the back key are both
        // reported at once.
        Frame([], Buttons.B);
        Assert.True(Input.Confirm.ReleasedThisFrame);
        Assert.True(Input.BackPressedThisFrame);
        Frame([], Buttons.B);
        Assert.False(Input.BackPressedThisFrame);
    }

    public void Dispose()
    {
        // The run is closed before its data folder is deleted; a failed delete is ignored, since
        // it only leaves a temporary folder behind.
        _runtime.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
