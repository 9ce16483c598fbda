/*
 * Pins the JSON text that JsonRecord gives for classes with public fields, and how it reads such
 * text back. Outer and Inner are the sample shapes, and their field order and initial values are
 * part of the expected strings, so changing either breaks the exact comparisons. The classes
 * define no equality, so round trips are compared by serializing both objects. Reading is tried in
 * two modes: one throws JsonException, the other fills a caller's list of problems and keeps the
 * fields that fit.
 */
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
        /// <summary>
        /// Neither this readonly field nor the property below appears in the exact text expected
        /// from Serialize.
        /// </summary>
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
        // Numbers is emptied against a default of [3, 2], so a reader that kept the default or
        // appended to it would fail the comparison.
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

    [Theory]
    [InlineData("{\"Zed\":1099511627776,\"Name\":\"kept\"}", "$.Zed: 1099511627776 is not a whole number from -2147483648 to 2147483647")]
    [InlineData("{\"Ratio\":1e39,\"Name\":\"kept\"}", "$.Ratio: 1e39 is not a number from -3.4028235E+38 to 3.4028235E+38")]
    [InlineData("{\"Numbers\":[4,2.5,6],\"Name\":\"kept\"}", "$.Numbers[1]: 2.5 is not a whole number")]
    [InlineData("{\"Items\":[{\"On\":1},7],\"Name\":\"kept\"}", "$.Items[0].On: 1 is not true or false")]
    [InlineData("{\"Name\":\"\\ud800\",\"Zed\":3}", "$.Name: \"\\ud800\" is not valid Unicode text")]
    public void Read_with_a_problem_list_a_value_that_does_not_fit_is_named_with_its_range_and_the_rest_is_kept(string json, string named)
    {
        Assert.Contains(named, Assert.Throws<JsonException>(() => JsonRecord.Deserialize<Outer>(json)).Message, StringComparison.Ordinal);

        var problems = new List<string>();
        Outer read = JsonRecord.Deserialize<Outer>(json, problems)!;

        Assert.Contains(problems, p => p.Contains(named, StringComparison.Ordinal));
        Assert.True(read.Name == "kept" || read.Zed == 3, string.Join("; ", problems));
        Outer again = JsonRecord.Deserialize<Outer>(JsonRecord.Serialize(read))!;
        Assert.Equal(JsonRecord.Serialize(read), JsonRecord.Serialize(again));
    }

    [Fact]
    public void A_non_finite_float_is_written_as_null_and_reads_back_as_zero()
    {
        string json = JsonRecord.Serialize(new Outer { Ratio = float.NaN });
        Assert.Contains("\"Ratio\":null", json, StringComparison.Ordinal);
        // A written null gives 0, not the initializer's 0.5, which only a missing member would
        // keep.
        Assert.Equal(0f, JsonRecord.Deserialize<Outer>(json)!.Ratio);
    }
}
