/*
 * Checks three UI pieces: colour markup parsing, the toggle and the grid layout. The markup test
 * calls the parser directly and compares its runs as one string. The toggle and grid tests each
 * build a small tree on a fresh runtime. The toggle is driven by a real tap through the pointer,
 * while the grid gets its positions from a single frame.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class WidgetTests
{
    /// <summary>
    /// Each expected string lists the runs as text|RRGGBBAA, with "-" for a run that has no colour.
    /// Closing a nested tag returns to the outer colour, so "c" is green again after the white "b".
    /// An unreadable colour leaves its opening tag in the text, yet the closing tag still
    /// disappears.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("Unlock <color=#FF0000>Lemon</color>!", "Unlock |-;Lemon|FF0000FF;!|-")]
    [InlineData("<color=#0F0>a<color=white>b</color>c</color>", "a|00FF00FF;b|FFFFFFFF;c|00FF00FF")]
    [InlineData("<b>bold</b> stays", "<b>bold</b> stays|-")]
    [InlineData("<color=#nothex>x</color>", "<color=#nothex>x|-")]
    public void Colour_markup_splits_text_into_runs_and_keeps_what_it_does_not_know(string text, string expected)
    {
        var runs = new List<TextRun>();
        TextMarkup.Parse(text, runs);
        // Scales each 0 to 1 channel back to a byte, rounding so that float error cannot shift a
        // hex digit.
        string Hex(Color c) => $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";
        Assert.Equal(expected, string.Join(";", runs.Select(r => r.Text + "|" + (r.Color is Color c ? Hex(c) : "-"))));
    }

    [Fact]
    public void A_toggle_flips_on_click_and_reports_only_real_changes()
    {
        using var t = new TestRuntime();
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        SceneObject o = SceneObject.CreateUI("toggle", canvas.Transform);
        o.RectTransform!.SizeDelta = new Vector2(200, 200);
        o.AddComponent<Image>();
        SceneObject on = SceneObject.CreateUI("on", o.Transform);
        Toggle toggle = o.AddComponent<Toggle>();
        toggle.OnGraphic = on;
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;

        // Hides the graphic without raising ValueChanged, so the list stays empty until the tap.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(on.ActiveSelf);
        // The centre of the 1080 by 1920 canvas, where the 200-pixel toggle lies.
        UiFixture.Tap(t, new Vector2(540, 960));
        Assert.True(toggle.IsOn);
        Assert.True(on.ActiveSelf);
        // The tap already switched it on, so setting the same value must add no second entry.
        toggle.IsOn = true;
        Assert.Equal([true], changes);
    }

    [Fact]
    public void A_grid_layout_places_cells_from_the_top_left_and_grows_its_content()
    {
        using var t = new TestRuntime();
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        SceneObject grid = SceneObject.CreateUI("grid", canvas.Transform);
        grid.RectTransform!.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(100, 100));
        LayoutGroup layout = grid.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Grid;
        layout.Columns = 2;
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = 10;
        layout.Padding = new Vector2(5, 5);
        layout.FitContent = true;
        var cells = Enumerable.Range(0, 3).Select(i => SceneObject.CreateUI("cell" + i, grid.Transform).RectTransform!).ToList();
        t.Runtime.Frame(0.016f);

        // Positions are cell centres with y pointing down as negative: x is 5 + 50 = 55, then 55 +
        // 110 = 165; y is -(5 + 25) = -30, then -30 - 60 = -90.
        Assert.Equal(new Vector2(55, -30), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(165, -30), cells[1].AnchoredPosition);
        Assert.Equal(new Vector2(55, -90), cells[2].AnchoredPosition);
        // Two columns and two rows with padding on both sides: 5 + 100 + 10 + 100 + 5 = 220 wide,
        // 5 + 50 + 10 + 50 + 5 = 120 high.
        Assert.Equal(new Vector2(220, 120), grid.RectTransform.Size);
    }
}
