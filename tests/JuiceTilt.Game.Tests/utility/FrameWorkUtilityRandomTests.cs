/// <summary>
/// Covers random picking, shuffling and chance rolls without fixing a seed. The tests therefore
/// check what holds for any draw, such as the same elements being present, or use bounds so wide
/// that a false failure is practically impossible. Twenty is the shared source and has to stay in
/// ascending order, since sorted results are compared with it.
/// </summary>
public class FrameWorkUtilityRandomTests
{
    private static readonly int[] Twenty = Enumerable.Range(0, 20).ToArray();

    [Fact]
    public void Picks_are_different_elements_of_the_source()
    {
        int[] three = FrameWorkUtility.PickRandom(Twenty, 3).ToArray();
        Assert.Equal(3, three.Distinct().Count());
        Assert.All(three, n => Assert.Contains(n, Twenty));
        // Asking for 50 out of 20 yields each element once, with no repeats to fill the count.
        Assert.Equal(Twenty, FrameWorkUtility.PickRandom(Twenty, 50).Order());
        Assert.Equal(7, FrameWorkUtility.PickRandom(new[] { 7 }));
    }

    [Fact]
    public void Picking_one_from_nothing_says_there_is_nothing_to_pick()
    {
        var e = Assert.Throws<ArgumentException>(() => FrameWorkUtility.PickRandom(Array.Empty<int>()));
        Assert.StartsWith("there is nothing to pick from", e.Message);
    }

    [Fact]
    public void A_shuffled_sequence_is_a_new_order_of_the_same_elements_each_time_it_is_read()
    {
        // AsEnumerable selects the lazy overload, which draws a new order on each read; a List
        // goes to the one that reorders in place.
        IEnumerable<int> shuffled = FrameWorkUtility.Shuffle(Twenty.AsEnumerable());

        int[] first = shuffled.ToArray(), second = shuffled.ToArray();
        Assert.Equal(Twenty, first.Order());
        // Twenty elements in the same order twice, or in their own order, is a 1 in 20! chance.
        Assert.NotEqual(first, second);
        Assert.NotEqual(Twenty, first);
    }

    [Fact]
    public void A_list_is_shuffled_in_place()
    {
        List<int> list = [.. Twenty];
        FrameWorkUtility.Shuffle(list);

        Assert.Equal(Twenty, list.Order());
        Assert.NotEqual(Twenty, list);
    }

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(1.5f, 1000)]
    [InlineData(-0.01f, 0)]
    public void A_sure_chance_always_passes_and_a_negative_one_never(float target, int passes) =>
        Assert.Equal(passes, Enumerable.Range(0, 1000).Count(_ => FrameWorkUtility.GetRating(target)));

    /// <summary>
    /// The expected count is 2000 with a standard deviation of about 32, so the bounds lie more
    /// than nine deviations away.
    /// </summary>
    [Fact]
    public void An_even_chance_passes_about_half_the_time() =>
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => FrameWorkUtility.GetRating(0.5f)), 1700, 2300);
}
