/*
 * Guards the sizes and anchor points that rectangles keep between reads against going stale. Each
 * case builds a tree, reads it once so that values are kept, applies a change and reads it again.
 * A second tree, built alike and changed before it is ever read by the test, gives the expected
 * values, so no layout numbers are written down here.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>A rectangle's size and the point its anchors give, kept between reads, follow every change here or above that lays it out anew.</summary>
public class RectLayoutTests
{
    /// <summary>A screen with a panel spanning part of it, a plain holder in the panel, and a rectangle in each.</summary>
    public sealed record Tree(RectTransform Screen, RectTransform Panel, RectTransform Item, Transform Holder, RectTransform Held, RectTransform Other);

    private static Tree Build(Runtime runtime)
    {
        RectTransform screen = runtime.CreateUI("screen").RectTransform!;
        screen.SizeDelta = new Vector2(1080f, 1920f);
        RectTransform panel = SceneObject.CreateUI("panel", screen).RectTransform!;
        panel.Place(new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.6f), new Vector2(0.5f, 0f), new Vector2(5f, 10f), new Vector2(-20f, 40f));
        RectTransform item = SceneObject.CreateUI("item", panel).RectTransform!;
        item.Place(new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(12f, -8f), new Vector2(-24f, 0f));
        // The holder is a plain transform between two rectangles, so a change to the panel has to
        // reach the held rectangle through a parent that has no rectangle itself.
        Transform holder = SceneObject.Create("holder", panel).Transform;
        RectTransform held = SceneObject.CreateUI("held", holder).RectTransform!;
        held.SizeDelta = new Vector2(50f, 30f);
        // This root lies outside the screen's tree and differs in size, which makes a move to it
        // change what the moved children are laid out against.
        RectTransform other = runtime.CreateUI("other").RectTransform!;
        other.SizeDelta = new Vector2(300f, 200f);
        return new Tree(screen, panel, item, holder, held, other);
    }

    /// <summary>
    /// Changes take the tree as an argument so that the same one can be applied to both trees. Most
    /// touch an ancestor rather than the rectangle whose kept values are at risk.
    /// </summary>
    public static TheoryData<string, Action<Tree>> Changes => new()
    {
        { "the screen resized", t => t.Screen.SizeDelta = new Vector2(800f, 1280f) },
        { "the panel's anchors moved", t => { t.Panel.AnchorMin = new Vector2(0f, 0f); t.Panel.AnchorMax = new Vector2(0.5f, 1f); } },
        { "the panel placed anew", t => t.Panel.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-100f, -100f)) },
        { "the item moved to another parent", t => t.Item.SetParent(t.Other, keepWorld: false) },
        { "the holder moved to another parent", t => t.Holder.SetParent(t.Other) },
        { "the panel moved and turned", t => { t.Panel.AnchoredPosition = new Vector2(-30f, 70f); t.Panel.LocalRotation = Angles.FromZ(25f); } },
        { "the panel's pivot moved", t => t.Panel.Pivot = new Vector2(1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Sizes_and_places_read_before_a_change_match_those_of_a_tree_built_with_it(string name, Action<Tree> change)
    {
        using var t = new TestRuntime();
        Tree read = Build(t.Runtime);
        // The result is dropped on purpose: reading fills the kept values. Without this line
        // nothing could be stale after the change and the test would prove nothing.
        _ = Snapshot(read);
        change(read);

        Tree fresh = Build(t.Runtime);
        change(fresh);
        string expected = Snapshot(fresh), actual = Snapshot(read);
        Assert.True(expected == actual, $"{name}:\n expected {expected}\n got      {actual}");
    }

    /// <summary>
    /// Puts name, size, local rectangle and both positions of each rectangle into one line, so that
    /// a single comparison covers them all and a failure shows where they part. The holder is
    /// covered only through the rectangle it holds.
    /// </summary>
    private static string Snapshot(Tree t)
    {
        RectTransform[] rects = [t.Screen, t.Panel, t.Item, t.Held, t.Other];
        return string.Join(" ", rects.Select(r => $"{r.Owner.Name} {r.Size} {r.LocalRect.Min} {r.LocalPosition} {r.Position}"));
    }
}
