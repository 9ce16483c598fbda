/*
 * Checks both forms of the help lines, chosen by padInUse: gamepad lines with pictures, key lines
 * without. The first test also looks the pictures up in the real assets folder, so a renamed
 * sprite fails here.
 */
using JuiceTilt.Desktop.Rendering;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Rendering;

/// <summary>The help overlay's lines: the player's keys, or the gamepad's controls with their pictures.</summary>
public sealed class HelpTextTests
{
    [Fact]
    public void With_the_gamepad_in_use_its_stick_and_buttons_come_with_pictures_the_game_ships()
    {
        var assets = new AssetStore(AssetLocator.FindAssetsDir(), new Log());
        IReadOnlyList<HelpLine> lines = HelpText.Lines(null, new KeyBindings(), padInUse: true);
        (string, string?)[] pictured = [.. lines.Where(l => l.Picture != null).Select(l => (l.Input, l.Picture))];
        // Compared as a sequence, so a change in the order of the pictured lines fails too.
        Assert.Equal([("Left stick", "ui/pad_stick"), ("X held", "ui/pad_x"), ("B", "ui/pad_b"), ("A", "ui/pad_a")], pictured);
        Assert.All(pictured, p => Assert.False(assets.Sprite(p.Item2!).IsMissing, p.Item2));
        Assert.DoesNotContain(lines, l => l.Input.Contains("mouse", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void With_the_keys_in_use_the_lines_name_the_players_own_keys_and_carry_no_pictures()
    {
        var settings = new DesktopSettings();
        // Capture picks the action that the next TryBindCaptured gives its key to, so the two
        // calls must stay in this order.
        settings.Capture(KeyAction.Shake);
        settings.TryBindCaptured("K", out _);
        IReadOnlyList<HelpLine> lines = HelpText.Lines(null, settings.Keys, padInUse: false);
        // The comma after K requires the new key to come first with more text following it.
        Assert.Contains(lines, l => l.Input.StartsWith("K,", StringComparison.Ordinal) && l.Does.StartsWith("shake", StringComparison.Ordinal));
        Assert.All(lines, l => Assert.Null(l.Picture));
    }
}
