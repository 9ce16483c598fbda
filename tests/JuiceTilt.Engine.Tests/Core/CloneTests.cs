/*
 * Checks what SceneObject.Instantiate does with each kind of field when it copies a template:
 * references into the copied tree are redirected, assets are shared, lists are duplicated and
 * delegates are dropped.
 */
namespace JuiceTilt.Engine.Tests;

public class CloneTests
{
    private sealed class Holder : Component
    {
        public Transform? Child;
        public Holder? Self;
        public Sprite? Shared;
        public List<int> Numbers = [];
        public Action? Handler;
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_shares_the_assets()
    {
        using var t = new TestRuntime();
        SceneObject template = t.Runtime.CreateTemplate("template");
        SceneObject inner = SceneObject.Create("inner", template.Transform);
        // The child is switched off by itself, so the test can tell that its own state is carried
        // over while the copy's root becomes active.
        inner.SetActive(false);
        Holder h = template.AddComponent<Holder>();
        h.Child = inner.Transform;
        h.Self = h;
        h.Shared = new Sprite(new Texture("s", 1, 1));
        h.Numbers.Add(7);
        h.Handler = () => { };

        SceneObject copy = SceneObject.Instantiate(template);
        Holder c = copy.GetComponent<Holder>()!;

        Assert.True(copy.ActiveInHierarchy);
        Assert.NotSame(h.Child, c.Child);
        // Being a different object is not enough: the reference must lead to the child under the
        // copy's own transform.
        Assert.Same(copy.Transform.GetChild(0), c.Child);
        Assert.False(c.Child!.Owner.ActiveSelf);
        Assert.Same(c, c.Self);
        Assert.Same(h.Shared, c.Shared);
        Assert.Equal([7], c.Numbers);
        Assert.NotSame(h.Numbers, c.Numbers);
        Assert.Null(c.Handler);
    }
}
