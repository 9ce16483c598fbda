/// <summary>The liquid is placed afresh whenever anything its placement depends on has changed, and only then left alone.</summary>
public class LiquidVolumeTests
{
    /// <summary>
    /// Each action must set absolute values, not add to the present ones, because the test applies
    /// it to two separate glasses and expects the same state on both.
    /// </summary>
    public static TheoryData<string, Action<Image, LiquidVolume>> Changes => new()
    {
        { "the fill drops", (liquid, _) => liquid.FillAmount = 0.45f },
        { "the liquid turns", (liquid, _) => liquid.Transform.LocalRotation = Angles.FromZ(-50f) },
        { "the picture grows", (liquid, _) => liquid.SceneObject.RectTransform!.SizeDelta = new Vector2(4400f, 4400f) },
        { "the glass narrows", (_, volume) => volume.glassHalfSize = new Vector2(400f, 960f) },
        { "something else moves the liquid", (liquid, _) => liquid.SceneObject.RectTransform!.AnchoredPosition = new Vector2(7f, -3f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_placement_after_a_change_matches_one_worked_out_from_scratch(string name, Action<Image, LiquidVolume> change)
    {
        using var host = new GameHost(boot: false);
        (Image liquid, LiquidVolume volume) = Glass(host);
        // The first placement happens before the change, so the second must notice that its inputs
        // are no longer those it worked from. Without it, both glasses would simply be placed once
        // and a missed change would go unseen.
        volume.Place();
        change(liquid, volume);
        volume.Place();
        Vector2 placed = liquid.SceneObject.RectTransform!.AnchoredPosition;

        (Image fresh, LiquidVolume scratch) = Glass(host);
        change(fresh, scratch);
        // Puts the comparison glass back at the origin, which matters for the case that moves the
        // liquid itself: its (7, −3) must have no influence on the placement worked out from
        // scratch.
        fresh.SceneObject.RectTransform!.AnchoredPosition = Vector2.Zero;
        scratch.Place();
        Assert.True(placed == fresh.SceneObject.RectTransform.AnchoredPosition, $"{name}: {placed} against {fresh.SceneObject.RectTransform.AnchoredPosition}");
    }

    /// <summary>A liquid picture as the game's, tilted by 30° and two-thirds of the way from empty to full.</summary>
    private static (Image Liquid, LiquidVolume Volume) Glass(GameHost host)
    {
        // The parent has the canvas's reference size, while the 4000 × 4000 picture inside is far
        // larger than it.
        SceneObject glass = host.Runtime.CreateUI("Glass");
        glass.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Image liquid = UiBuilder.Picture("Liquid", glass.Transform, null, Vector2.Zero, new Vector2(4000f, 4000f));
        liquid.FillMethod = FillMethod.Vertical;
        liquid.FillAmount = 0.5f;
        liquid.Transform.LocalRotation = Angles.FromZ(30f);
        LiquidVolume volume = liquid.SceneObject.AddComponent<LiquidVolume>();
        volume.liquid = liquid;
        return (liquid, volume);
    }
}
