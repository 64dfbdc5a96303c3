/*
 * Checks Json by writing objects to text, reading text into new or existing objects, and comparing
 * the two. Hero and the types nested below it carry the cases: an inherited field that is not
 * public, a struct, a list of classes and fields that must stay out of the text. The written text
 * also serves as a snapshot of an object, so a failed read can be shown to have changed nothing.
 */
using System.Text.Json;

namespace Kiln.Tests;

public class JsonTests : EngineTest
{
    [Fact]
    public void Serialised_fields_are_written_as_declared_base_first_and_read_back_the_same()
    {
        var hero = new Hero
        {
            Title = "\"É\"\n",
            Day = DayOfWeek.Friday,
            Speeds = [0.1f, 1e-20f, float.NegativeInfinity],
            At = new Vector2(1f, -2.5f),
            Bag = [new Item(long.MaxValue) { Badge = new Badge { Shiny = true } }],
            Level = 3,
        };

        var text = Json.Write(hero);

        // Portrait and Derived are absent. Infinity is a string because JSON has no such number,
        // and the long keeps all its digits, which a double would round.
        Assert.Equal(
            """{"_id":1,"Title":"\"É\"\n","Day":5,"Speeds":[0.1,1E-20,"-Infinity"],"At":{"X":1,"Y":-2.5},"Purse":{"Coins":0,"Limit":9},"Bag":[{"Price":9223372036854775807,"Badge":{"Shiny":true},"Tags":["new"]}],"Level":3}""",
            text
        );
        Assert.Equal(text, Json.Write(Json.Read<Hero>(text)));
    }

    [Fact]
    public void Reading_changes_records_in_place_and_keeps_what_is_absent_null_or_unknown()
    {
        var hero = new Hero
        {
            Title = "Mage",
            Speeds = [1f],
            Bag = [new Item(1), new Item(2)],
        };
        var purse = hero.Purse;

        // Bag is rebuilt and not merged: the null element is dropped, and the one that stays has
        // empty Tags, neither the old list nor the "new" of the initialiser.
        Json.ReadOver(
            """{"Purse":{"Coins":5},"Title":null,"Speeds":null,"At":null,"Bag":[null,{"Tags":null}],"Derived":4,"Else":[{}]}""",
            hero
        );

        Assert.Same(purse, hero.Purse);
        Assert.Equal((5, 9, "Mage", 1f, 0), (purse.Coins, purse.Limit, hero.Title, hero.Speeds.Single(), hero.Derived));
        Assert.Empty(Assert.Single(hero.Bag).Tags);
    }

    [Theory]
    [InlineData("\"Level\":1.5}")]
    [InlineData("\"Level\":3000000000}")]
    [InlineData("\"Level\":null}")]
    [InlineData("\"Level\":\"3\"}")]
    [InlineData("\"Speeds\":[1e39]}")]
    [InlineData("\"Day\":\"Friday\"}")]
    [InlineData("\"Title\":\"\\ud800\"}")]
    [InlineData("\"Bag\":{}}")]
    [InlineData("\"Bag\":[{\"Badge\":{\"Shiny\":1}}]}")]
    [InlineData("\"Level\":3")]
    public void Text_that_fails_anywhere_changes_nothing(string ending)
    {
        var hero = new Hero();
        var before = Json.Write(hero);

        // The valid fields come first, so a reader that stored values as it went would already
        // have changed the hero when it met the bad ending.
        Assert.ThrowsAny<JsonException>(() =>
            Json.ReadOver("""{"_id":2,"At":{"X":4},"Purse":{"Coins":5},""" + ending, hero)
        );

        Assert.Equal(before, Json.Write(hero));
    }

    // The parser counts from 0, and in bytes: a letter such as é takes two.
    [Theory]
    [InlineData("{\"Level\":x}", "'x' is an invalid start of a value. At line 1, byte 10.")]
    [InlineData(
        "{\"Title\":\"é\",\n \"Level\" 3}",
        "'3' is invalid after a property name. Expected a ':'. At line 2, byte 10."
    )]
    [InlineData(
        "{\"Title\":\"été\"",
        "Expected depth to be zero at the end of the JSON payload. There is an open JSON object or array that should be closed. At line 1, byte 17."
    )]
    public void Text_that_is_no_json_is_named_by_its_line_and_byte_counted_from_one(string text, string expected)
    {
        // The last text has 14 characters but 16 bytes, so its end is reported at byte 17.
        var error = Assert.ThrowsAny<JsonException>(() => Json.Read<Hero>(text));

        Assert.Equal(expected, error.Message);
    }

    [Serializable]
    private class Being
    {
        [Serialized]
        protected int _id = 1;
    }

    private sealed class Hero : Being
    {
        public string Title = "";
        public DayOfWeek Day;
        public float[] Speeds = [];
        public Vector2 At;
        public Purse Purse = new();
        public List<Item> Bag = [];
        /// <summary>
        /// Set from the start, so its absence from the written text is not due to a null.
        /// </summary>
        public Texture? Portrait = new();

        [NonSerialized]
        public int Derived = 0;

        [field: Serialized]
        public int Level { get; set; }
    }

    [Serializable]
    private sealed class Purse
    {
        public int Coins = 0;
        public byte Limit = 9;
    }

    /// <summary>
    /// Has no constructor without parameters, so reading Bag cannot depend on one.
    /// </summary>
    [Serializable]
    private sealed class Item(long price)
    {
        public long Price = price;
        public Badge Badge;
        public List<string> Tags = ["new"];
    }

    [Serializable]
    private struct Badge
    {
        public bool Shiny;
    }
}
