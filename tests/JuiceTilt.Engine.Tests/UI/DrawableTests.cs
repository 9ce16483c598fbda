/*
 * Defines an empty drawable kind and checks that a frame's walk lists it and that hit testing
 * honours its HitTarget flag. A second test puts a mask, an image, a label and the same kind on
 * one object to see which of them the mask can hide.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>
/// The walk and the pointer know drawables only through their base: a kind made here, which the
/// engine has never heard of, is drawn and hit like the built-in ones.
/// </summary>
public class DrawableTests
{
    private sealed class Badge() : Drawable(hitTarget: false);

    [Theory]
    [InlineData(true, "badge")]
    [InlineData(false, "behind")]
    public void A_new_kind_of_drawable_is_drawn_and_takes_the_pointer_only_as_a_hit_target(bool hitTarget, string expected)
    {
        using var t = new TestRuntime();
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        // This button and the badge have the same size and centre, so the hit at the middle
        // depends only on whether the badge in front takes it.
        UiFixture.Button(canvas.Transform, "behind", () => { }, Vector2.Zero, new Vector2(400, 200));
        SceneObject front = SceneObject.CreateUI("badge", canvas.Transform);
        front.RectTransform!.SizeDelta = new Vector2(400, 200);
        Badge badge = front.AddComponent<Badge>();
        badge.HitTarget = hitTarget;
        t.Runtime.Frame(0.016f);

        Assert.Contains(t.Runtime.Pointer.Walker.Elements, e => e.Part == badge);
        Assert.Equal(expected, t.Runtime.Pointer.HitTest(Vector2.Zero)?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mask_that_hides_its_graphic_hides_only_its_objects_image(bool showGraphic)
    {
        using var t = new TestRuntime();
        SceneObject canvas = UiFixture.Canvas(t.Runtime);
        SceneObject panel = SceneObject.CreateUI("panel", canvas.Transform);
        panel.AddComponent<Mask>().ShowGraphic = showGraphic;
        Image image = panel.AddComponent<Image>();
        Label label = panel.AddComponent<Label>();
        Badge badge = panel.AddComponent<Badge>();
        t.Runtime.Frame(0.016f);

        // The element list is read after a frame has walked the new objects. With ShowGraphic
        // false the image alone must be missing from it, although the label and badge share its
        // object.
        List<Drawable> drawn = t.Runtime.Pointer.Walker.Elements.ConvertAll(e => e.Part);
        Assert.Equal(showGraphic, drawn.Contains(image));
        Assert.Contains(label, drawn);
        Assert.Contains(badge, drawn);
    }
}
