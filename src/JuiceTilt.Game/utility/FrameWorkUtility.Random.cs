public static partial class FrameWorkUtility
{
    /// <summary>One element of <paramref name="source"/> at random; an empty source throws.</summary>
    public static T PickRandom<T>(IEnumerable<T> source)
    {
        using IEnumerator<T> picked = PickRandom(source, 1).GetEnumerator();
        if (!picked.MoveNext()) throw new ArgumentException("there is nothing to pick from", nameof(source));
        return picked.Current;
    }

    /// <summary><paramref name="count"/> different elements of <paramref name="source"/> at random (all of them when it has fewer).</summary>
    public static IEnumerable<T> PickRandom<T>(IEnumerable<T> source, int count) => Shuffle(source).Take(count);

    /// <summary>The elements in a random order, drawn afresh each time the sequence is read.</summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source) => source.OrderBy(static _ => Guid.NewGuid());

    /// <summary>Shuffles <paramref name="list"/> in place: from the end, each element swaps with one at random at or before it.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = new Random();
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>A chance test: true with probability <paramref name="target"/> (always at 1 or more, never below 0).</summary>
    public static bool GetRating(float target) => target >= Random.Shared.NextSingle();
}
