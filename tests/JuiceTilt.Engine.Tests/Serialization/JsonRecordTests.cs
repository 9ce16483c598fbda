using System.Text.Json;

namespace JuiceTilt.Engine.Tests;

public class JsonRecordTests
{
    public enum Mood { Calm, Happy }

    public class Inner
    {
        public bool On = true;
        public List<int> Ids = [];
    }

    public class Outer
    {
        public int Zed = 1;
        public string Name = "a\"b";
        public Mood Mood = Mood.Happy;
        public float Ratio = 0.5f;
        public Inner Nested = new();
        public List<Inner> Items = [];
        public int[] Numbers = [3, 2];
        public readonly int Ignored = 4;
        public int Hidden { get; set; } = 9;
    }

    [Fact]
    public void Public_fields_are_written_compactly_in_declaration_order()
    {
        var o = new Outer();
        o.Items.Add(new Inner { On = false, Ids = [2, 2, 5] });
        Assert.Equal(
            "{\"Zed\":1,\"Name\":\"a\\\"b\",\"Mood\":1,\"Ratio\":0.5,\"Nested\":{\"On\":true,\"Ids\":[]},\"Items\":[{\"On\":false,\"Ids\":[2,2,5]}],\"Numbers\":[3,2]}",
            JsonRecord.Serialize(o));
    }

    [Fact]
    public void Reading_gives_back_what_was_written_and_keeps_defaults_for_missing_members()
    {
        var o = new Outer { Zed = 7, Mood = Mood.Calm, Numbers = [] };
        o.Items.Add(new Inner { Ids = [1] });
        Outer back = JsonRecord.Deserialize<Outer>(JsonRecord.Serialize(o))!;
        Assert.Equal(JsonRecord.Serialize(o), JsonRecord.Serialize(back));

        Outer partial = JsonRecord.Deserialize<Outer>("{\"Zed\":2,\"Unknown\":[1]}")!;
        Assert.Equal(2, partial.Zed);
        Assert.Equal("a\"b", partial.Name);
        Assert.Null(JsonRecord.Deserialize<Outer>(""));
    }

    [Theory]
    [InlineData("{\"Zed\":")]
    [InlineData("{\"Zed\":\"seven\"}")]
    [InlineData("{\"Items\":{}}")]
    [InlineData("[1]")]
    public void Text_that_does_not_fit_the_record_is_an_error(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonRecord.Deserialize<Outer>(json));
    }
}
