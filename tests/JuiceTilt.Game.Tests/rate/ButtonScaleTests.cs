/*
 * Checks the press effect in two ways. The theory calls the pointer handlers directly, runs 0.15 s
 * after each step and compares only the final scale; the fact holds a star through the scripted
 * pointer with the game clock stopped. Both begin with SheetUp, since the buttons are looked up on
 * a sheet that must already be open.
 */
using Tindle.Rate;
using static RateSheetHost;

/// <summary>The rating sheet's press effect: it grows while held, shrinks when let go or left, on unscaled time.</summary>
public class ButtonScaleTests
{
    /// <summary>
    /// Entering grows the button again only while the press is still on: "down exit enter" ends at
    /// 1.1, but after "down up" an enter leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData("down", 1.1f)]
    [InlineData("down up", 1f)]
    [InlineData("down exit", 1f)]
    [InlineData("down exit enter", 1.1f)]
    [InlineData("down up enter", 1f)]
    [InlineData("enter", 1f)]
    public void The_button_ends_at_the_scale_its_pointer_events_lead_to(string events, float scale)
    {
        using var host = new GameHost();
        ButtonScale press = SheetUp(host).container!.Owner.GetComponentInChildren<ButtonScale>()!;
        var e = new PointerEvent();
        foreach (string step in events.Split(' '))
        {
            switch (step)
            {
                case "down": ((IPointerDownHandler)press).OnPointerDown(e); break;
                case "up": ((IPointerUpHandler)press).OnPointerUp(e); break;
                case "enter": ((IPointerEnterHandler)press).OnPointerEnter(e); break;
                default: ((IPointerExitHandler)press).OnPointerExit(e); break;
            }
            host.Run(0.15);
        }
        Assert.Equal(new Vector3(scale), press.Transform.LocalScale);
    }

    [Fact]
    public void A_held_star_grows_at_its_speed_even_while_game_time_stands_still_and_its_click_still_lands()
    {
        using var host = new GameHost();
        RateManager sheet = SheetUp(host);
        Transform star = sheet.starRow!.GetChild(2);
        Vector2 centre = host.Runtime.Pointer.FindControl(nameof(RateManager.OnStarClick), 2)!.Value;
        // Game time falls behind real time, as it does while a full-screen ad pauses the game.
        host.Runtime.Clock.TimeScale = 0f;
        AdTestRun.Run(host, 1);

        Press(host, centre, 0.3);
        AdTestRun.Run(host, 0.05);
        Assert.InRange(star.LocalScale.X, 1.01f, 1.09f);
        AdTestRun.Run(host, 0.1);
        Assert.Equal(Vector3.One * 1.1f, star.LocalScale);
        // The hold lasts 0.3 s and about 0.15 s of it has passed, so this run covers both the
        // release and the shrinking.
        AdTestRun.Run(host, 0.3);
        Assert.Equal(Vector3.One, star.LocalScale);
        Assert.True(sheet.starsOn[2].ActiveSelf);
    }
}
