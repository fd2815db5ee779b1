/*
 * Pins down which fields the JSON serializer writes, in what order, and how it reads them back.
 * The nested types hold one example of each case: inherited, public, marked private, unmarked
 * private, enum, list, dictionary, unmarked class and property. Writing a fresh Crate and reading
 * a partial one show both directions, and the last tests cover text and values that are refused.
 */
using System.Text.Json;
using Quarvel.Engine.Assets;

namespace Quarvel.Engine.Tests.Assets;

public sealed class FieldJsonTests
{
    private enum Mood
    {
        Calm = 0,
        /// <summary>
        /// The value 3 differs from the member's position, 1, so the test can tell that the
        /// underlying number is written.
        /// </summary>
        Angry = 3,
    }

    [Serializable]
    private class Base
    {
        public int First = 1;
    }

    [Serializable]
    private sealed class Crate : Base
    {
        public string Label = "crate";

        [Stored]
        private float _weight = 2.5f;

        private int _unstored = 9;
        public Mood Mood = Mood.Angry;
        public List<Part> Parts = [new()];
        public Dictionary<string, int> Skipped = new() { ["a"] = 1 };
        /// <summary>
        /// Left out of the JSON because Helper lacks the Serializable mark that Part has.
        /// </summary>
        public Helper Unmarked = new();

        public int Property { get; set; } = 4;

        public float Weight => _weight;
        public int Unstored => _unstored;
    }

    [Serializable]
    private sealed class Part
    {
        public bool Broken = false;
    }

    private sealed class Helper
    {
        public int Value = 1;
    }

    [Fact]
    public void Writes_public_and_stored_fields_base_first_in_declaration_order()
    {
        Assert.Equal(
            """{"First":1,"Label":"crate","_weight":2.5,"Mood":3,"Parts":[{"Broken":false}]}""",
            FieldJson.Serialize(new Crate())
        );
    }

    [Fact]
    public void Reading_fills_named_fields_and_leaves_the_rest_as_constructed()
    {
        var crate = FieldJson.Deserialize<Crate>(
            """{"Label":"box","_weight":7,"_unstored":1,"Mood":0,"Parts":[],"Unknown":5,"Property":8}"""
        );

        Assert.Equal(
            ("box", 7f, Mood.Calm, 0),
            (crate.Label, crate.Weight, crate.Mood, crate.Parts.Count)
        );
        // First was not in the text and keeps 1. The unmarked field and the property were in it,
        // but keep their constructed 9 and 4.
        Assert.Equal((1, 9, 4), (crate.First, crate.Unstored, crate.Property));
    }

    [Theory]
    [InlineData("""{"Label":3}""")]
    [InlineData("""{"Mood":"Angry"}""")]
    [InlineData("""{"Parts":{}}""")]
    [InlineData("""{"First":1""")]
    public void Text_that_does_not_fit_fails_with_a_json_error(string json)
    {
        Assert.ThrowsAny<JsonException>(() => FieldJson.Deserialize<Crate>(json));
    }

    [Fact]
    public void Only_an_object_can_be_written()
    {
        Assert.Throws<ArgumentException>(() => FieldJson.Serialize(new List<int> { 1 }));
        Assert.Throws<ArgumentException>(() => FieldJson.Serialize("text"));
    }
}
