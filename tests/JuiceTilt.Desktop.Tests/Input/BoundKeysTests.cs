using Microsoft.Xna.Framework.Input;
using JuiceTilt.Desktop.Input;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Input;

/// <summary>The player's own keys as the keyboard reads them, and the settings panel's "press a key" wait frame by frame.</summary>
public sealed class BoundKeysTests
{
    private readonly DesktopSettings _settings = new();
    private readonly MemoryLogSink _memory = new();
    private readonly BoundKeys _bound;

    public BoundKeysTests()
    {
        var log = new Log();
        log.AddSink(_memory, LogLevel.Info);
        _bound = new BoundKeys(_settings, log);
    }

    /// <summary>One frame with <paramref name="held"/> down: the keys the game is left to see.</summary>
    private Keys[] Frame(params Keys[] held) => _bound.Filter(new KeyboardState(held)).GetPressedKeys();

    [Theory]
    [InlineData(KeyAction.Shake, Keys.Q, null)]
    [InlineData(KeyAction.TiltLeft, Keys.Space, "Space already does Shake")]
    [InlineData(KeyAction.Back, Keys.F5, "F5 is kept by the game")]
    public void The_first_key_down_while_waiting_is_bound_or_refused_with_a_word_and_the_game_does_not_see_it(KeyAction action, Keys key, string? refusal)
    {
        Keys before = _bound[action];
        _settings.Capture(action);
        Assert.Empty(Frame(key));
        Assert.Equal(refusal == null ? key : before, _bound[action]);
        Assert.Equal(refusal, _settings.Refusal);
        Assert.Equal(refusal == null ? null : action, _settings.Capturing);
    }

    [Fact]
    public void A_captured_key_does_nothing_else_until_let_go_while_other_keys_still_play()
    {
        _settings.Capture(KeyAction.Shake);
        Assert.Empty(Frame(Keys.K));
        Assert.Equal(Keys.K, _bound[KeyAction.Shake]);
        // Still held: hidden, so it does not shake on the frame after it was bound; Left plays.
        Assert.Equal([Keys.Left], Frame(Keys.K, Keys.Left));
        Assert.Empty(Frame());
        // Pressed again, it is the shake key.
        Assert.Equal([Keys.K], Frame(Keys.K));
    }

    [Fact]
    public void A_refused_key_held_down_stays_hidden_while_the_next_key_is_taken()
    {
        _settings.Capture(KeyAction.TiltLeft);
        Assert.Empty(Frame(Keys.Space));
        Assert.Equal(KeyAction.TiltLeft, _settings.Capturing);
        Assert.Empty(Frame(Keys.Space, Keys.Q));
        Assert.Equal(Keys.Q, _bound[KeyAction.TiltLeft]);
        Assert.Null(_settings.Capturing);
        // Space, the shake key, reaches the game only once it has been let go and pressed again.
        Assert.Empty(Frame(Keys.Space));
        Frame();
        Assert.Equal([Keys.Space], Frame(Keys.Space));
    }

    [Fact]
    public void Reset_keys_gives_the_keyboard_its_first_keys_back()
    {
        _settings.Capture(KeyAction.Shake);
        Frame(Keys.K);
        _settings.Capture(KeyAction.Back);
        Frame(Keys.Back);
        Assert.Equal((Keys.K, Keys.Back), (_bound[KeyAction.Shake], _bound[KeyAction.Back]));
        _settings.ResetKeys();
        Assert.Equal((Keys.Space, Keys.Escape), (_bound[KeyAction.Shake], _bound[KeyAction.Back]));
    }

    [Fact]
    public void A_key_name_the_keyboard_does_not_know_is_warned_about_once_and_the_first_key_used()
    {
        _settings.Capture(KeyAction.Back);
        Assert.True(_settings.TryBindCaptured("Hyper", out _));
        Assert.Equal(Keys.Escape, _bound[KeyAction.Back]);
        Assert.Equal(Keys.Escape, _bound[KeyAction.Back]);
        LogEntry warning = Assert.Single(_memory.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("\"Hyper\"", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_wait_the_keyboard_passes_as_it_is_and_the_frame_allocates_nothing()
    {
        var keys = new KeyboardState(Keys.Left, Keys.Space);
        _bound.Filter(keys);
        long before = GC.GetAllocatedBytesForCurrentThread();
        KeyboardState seen = _bound.Filter(keys);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(keys, seen);
        Assert.Equal(0, allocated);
    }
}
