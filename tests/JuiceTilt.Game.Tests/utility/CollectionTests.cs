/// <summary>
/// Covers the read-only dictionary view, the dictionary that is saved as two lists, and the table
/// of layers and tags. The dictionary tests compare whole contents after the operation, so a stray
/// write or a lost pair shows up. The layer test defines the project's layers before it reads any
/// slot.
/// </summary>
public class CollectionTests
{
    [Fact]
    public void A_read_only_view_shows_later_changes_and_refuses_every_write()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new ReadOnlyDictionary<string, int>(inner);
        // The writes are tried through the interface, by key as well as by pair.
        IDictionary<string, int> asInterface = view;
        inner["b"] = 2;
        Assert.Equal(2, view.Count);
        Assert.Equal(2, view["b"]);
        Assert.True(view.IsReadOnly);

        Action[] writes =
        [
            () => asInterface.Add("c", 3),
            () => asInterface.Remove("a"),
            () => asInterface["a"] = 9,
            () => asInterface.Add(new KeyValuePair<string, int>("c", 3)),
            () => asInterface.Clear(),
            () => asInterface.Remove(new KeyValuePair<string, int>("a", 1)),
        ];
        foreach (Action write in writes)
        {
            var e = Assert.Throws<NotSupportedException>(write);
            Assert.Equal("This dictionary is read-only", e.Message);
        }
        // The refused writes left no trace: "a" is still 1, and "b" is there from the write to the
        // inner dictionary.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, inner);
    }

    public sealed class Holder
    {
        public SerializedDictionary<int, int> Map = [];
    }

    [Fact]
    public void A_serialized_dictionary_round_trips_through_its_two_lists()
    {
        var holder = new Holder();
        holder.Map[1] = 10;
        holder.Map[2] = 20;
        holder.Map[3] = 30;
        string json = JsonRecord.Serialize(holder);
        Assert.Equal("{\"Map\":{\"keyData\":[1,2,3],\"valueData\":[10,20,30]}}", json);
        Assert.Equal(holder.Map, JsonRecord.Deserialize<Holder>(json)!.Map);
    }

    /// <summary>
    /// Four keys with two values keep two pairs, and the keys 3 and 4 are dropped. With key 1 given
    /// twice, 7 replaces 5. No keys give an empty map, whatever the values.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 5, 6 }, "1=5,2=6")]
    [InlineData(new[] { 1, 1 }, new[] { 5, 7 }, "1=7")]
    [InlineData(new int[0], new[] { 5 }, "")]
    public void Loading_pairs_the_lists_up_to_the_shorter_and_the_last_repeat_wins(int[] keys, int[] values, string expected)
    {
        var map = new SerializedDictionary<int, int> { keyData = [.. keys], valueData = [.. values] };
        // The lists are filled directly and not by the deserializer, so the step that rebuilds the
        // map from them is called by hand.
        map.OnAfterLoad();
        Assert.Equal(expected, string.Join(",", map.Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void Layers_read_their_slot_and_an_undefined_name_reads_minus_one_and_no_mask()
    {
        Layers.DefineProjectLayers();
        Assert.Equal(0, Layers.Default.Get);
        Assert.Equal(1 << 5, Layers.UI.Mask);
        Assert.True(Layers.Foam.Get >= 6);
        Assert.Equal(1 << Layers.Foam.Get, Layers.Foam.Mask);
        var unknown = new Layer("NoSuchLayer");
        Assert.Equal(-1, unknown.Get);
        // Shifting by the slot would not give 0: in C#, 1 << -1 is 1 << 31, so the missing layer
        // has to be handled apart.
        Assert.Equal(0, unknown.Mask);
        Assert.Equal(14, Layers.List.Count);
        Assert.Equal(12, Tags.List.Count);
        Assert.Equal("Ignore Raycast", Layers.IgnoreRaycast.Name);
    }
}
