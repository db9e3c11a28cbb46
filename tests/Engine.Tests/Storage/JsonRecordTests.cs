/*
 * Pins down the JSON text that JsonRecord writes and what it makes of text it reads. The nested
 * types are sample records whose initial values matter to the tests: FromJson fills a newly made
 * object, so a field missing from the text shows its initializer, while FromJsonOverwrite changes
 * the object it is given. The tests that capture warnings or switch the culture restore the former
 * state in a finally block.
 */
using System.Globalization;

namespace Engine.Tests.Storage;

public sealed class JsonRecordTests
{
    /// <summary>
    /// The gap and the negative value make the number differ from the position in the list: Hungry
    /// comes second but is written as 5.
    /// </summary>
    public enum Mood { Calm, Hungry = 5, Angry = -2 }

    public class BaseRecord
    {
        public int baseValue = 1;
        /// <summary>
        /// Not public, but the attribute makes it a saved field. Being inherited, it is written
        /// before the fields of Record.
        /// </summary>
        [SerializeField] protected string hidden = "kept";
    }

    public class Record : BaseRecord
    {
        public string title = "pizza";
        public Mood mood = Mood.Hungry;
        public float ratio = 0.1f;
        public double precise = 1.0 / 3.0;
        /// <summary>
        /// This is 2 to the power 53 plus 1, which a double cannot hold; a detour through double
        /// would give 9007199254740992.
        /// </summary>
        public long big = 9_007_199_254_740_993L;
        public bool done = true;
        [NonSerialized] public int skipped = 9;
        private int notMarked = 4;
        public int Property { get; set; } = 8;
        public Vector3 position = new(1f, -2f, 0.5f);
        public Color tint = new(0.25f, 0.5f, 1.5f);
        public Topping? favourite = new() { kind = "basil", count = 3 };
        public int[] numbers = { 3, 1, 2 };
        public List<Topping> toppings = new();
        /// <summary>
        /// A null string is written as "", so the text cannot tell it from an empty one.
        /// </summary>
        public string? nothing = null;

        public int NotMarked => notMarked;
        public string Hidden => hidden;
    }

    public class Topping
    {
        public string kind = "";
        public int count;
    }

    /// <summary>
    /// A value type held in a field of Profile, so filling one of its members only lasts if the
    /// changed copy is stored back into that field.
    /// </summary>
    public struct Score
    {
        public int best;
        public long total;
    }

    public class Profile
    {
        public int level = 1;
        public List<string> names = new() { "a" };
        public Score score = new() { best = 5, total = 50 };
        public Quaternion turn = Quaternion.Identity;
    }

    [Fact]
    public void Fields_are_written_base_first_in_declaration_order_with_enums_as_numbers()
    {
        string json = JsonRecord.ToJson(new Record());

        Assert.Equal(
            "{\"baseValue\":1,\"hidden\":\"kept\",\"title\":\"pizza\",\"mood\":5,\"ratio\":0.1," +
            "\"precise\":0.3333333333333333,\"big\":9007199254740993,\"done\":true," +
            "\"position\":{\"x\":1,\"y\":-2,\"z\":0.5},\"tint\":{\"r\":0.25,\"g\":0.5,\"b\":1.5,\"a\":1}," +
            "\"favourite\":{\"kind\":\"basil\",\"count\":3},\"numbers\":[3,1,2],\"toppings\":[],\"nothing\":\"\"}",
            json);
    }

    [Fact]
    public void Missing_fields_keep_their_defaults_and_unknown_keys_are_ignored()
    {
        // The unknown key holds nested values that must be skipped as a whole, or mood, which
        // follows them, would not be read.
        var record = JsonRecord.FromJson<Record>("{\"title\":\"margherita\",\"unknown\":[1,{\"a\":2}],\"mood\":-2}");

        Assert.Equal("margherita", record.title);
        Assert.Equal(Mood.Angry, record.mood);
        Assert.Equal(1, record.baseValue);
        Assert.Equal("kept", record.Hidden);
        Assert.Equal(0.1f, record.ratio);
        Assert.Equal(new[] { 3, 1, 2 }, record.numbers);
        Assert.Equal("basil", record.favourite!.kind);
    }

    [Fact]
    public void Overwrite_keeps_fields_absent_from_the_text()
    {
        var profile = new Profile { level = 7, score = new Score { best = 9, total = 90 } };

        // Only total is given, so best stays 9 within the same struct. A list is replaced and not
        // merged: "a" goes, "b" and "c" remain.
        JsonRecord.FromJsonOverwrite("{\"score\":{\"total\":120},\"names\":[\"b\",\"c\"]}", profile);

        Assert.Equal(7, profile.level);
        Assert.Equal(9, profile.score.best);
        Assert.Equal(120, profile.score.total);
        Assert.Equal(new[] { "b", "c" }, profile.names);
    }

    [Fact]
    public void Overwrite_fills_nested_records_and_vectors_in_place()
    {
        var record = new Record();
        Topping favourite = record.favourite!;

        JsonRecord.FromJsonOverwrite("{\"position\":{\"y\":7},\"tint\":{\"a\":0.5},\"favourite\":{\"count\":8}}", record);

        Assert.Equal(new Vector3(1f, 7f, 0.5f), record.position);
        Assert.Equal(new Color(0.25f, 0.5f, 1.5f, 0.5f), record.tint);
        Assert.Same(favourite, record.favourite);
        Assert.Equal(("basil", 8), (favourite.kind, favourite.count));
    }

    [Fact]
    public void A_record_round_trips_through_its_text()
    {
        // The values sit at the edges of their types: the smallest normal float, the largest
        // double, the smallest long, and NaN and infinity, which JSON numbers cannot express.
        var original = new Record
        {
            title = "quattro \"stagioni\" / ü",
            mood = Mood.Calm,
            ratio = 1.17549435E-38f,
            precise = double.MaxValue,
            big = long.MinValue,
            done = false,
            position = new Vector3(float.NaN, float.PositiveInfinity, -0f),
            favourite = null,
            numbers = Array.Empty<int>(),
            toppings = new List<Topping> { new() { kind = "olive", count = 2 }, new() },
        };

        var copy = JsonRecord.FromJson<Record>(JsonRecord.ToJson(original, pretty: true));

        // Comparing the text covers fields not checked one by one below. It also means that the
        // null favourite must be written just like the object that copy holds in its place.
        Assert.Equal(JsonRecord.ToJson(original), JsonRecord.ToJson(copy));
        Assert.Equal(original.title, copy.title);
        Assert.Equal(original.ratio, copy.ratio);
        Assert.Equal(original.precise, copy.precise);
        Assert.Equal(long.MinValue, copy.big);
        Assert.True(float.IsNaN(copy.position.X));
        Assert.Equal(float.PositiveInfinity, copy.position.Y);
        Assert.Equal("olive", copy.toppings[0].kind);
        Assert.Equal("", copy.toppings[1].kind);
        Assert.NotNull(copy.favourite);
    }

    [Fact]
    public void Unmarked_private_non_serialized_and_property_members_are_neither_written_nor_read()
    {
        var record = JsonRecord.FromJson<Record>("{\"skipped\":1,\"notMarked\":1,\"Property\":1}");
        string json = JsonRecord.ToJson(record);

        Assert.Equal((9, 4, 8), (record.skipped, record.NotMarked, record.Property));
        Assert.DoesNotContain("skipped", json);
        Assert.DoesNotContain("notMarked", json);
        Assert.DoesNotContain("Property", json);
    }

    /// <summary>
    /// The second argument lists the field paths expected in warnings, split at commas; null means
    /// no warning. A JSON null is passed over in silence, 2.5 is not rounded, and 99999999999, too
    /// big for an int, is not wrapped. Nested fields are named by path, as score.best, and list
    /// elements by index, as names[1].
    /// </summary>
    [Theory]
    [InlineData("{\"level\":\"seven\"}", "level")]
    [InlineData("{\"level\":null}", null)]
    [InlineData("{\"level\":2.5}", "level")]
    [InlineData("{\"level\":99999999999}", "level")]
    [InlineData("{\"level\":{}}", "level")]
    [InlineData("{\"level\":true,\"score\":{\"best\":\"x\",\"total\":7}}", "level,score.best")]
    [InlineData("{\"names\":[\"b\",3,\"d\"]}", "names[1]")]
    [InlineData("{\"names\":\"b\"}", "names")]
    public void A_value_of_the_wrong_kind_leaves_the_field_as_it_was_and_is_named_in_a_warning(string json, string? named)
    {
        // Level is 3 here while a new Profile has 1, so the check tells a field left alone from
        // one reset to its initializer.
        var profile = new Profile { level = 3 };
        var warnings = new List<string>();
        void Capture(LogType type, string text) { if (type == LogType.Warning) warnings.Add(text); }
        Debug.WriteToConsole = false;
        Debug.LogMessage += Capture;
        try
        {
            JsonRecord.FromJsonOverwrite(json, profile);
        }
        finally
        {
            Debug.LogMessage -= Capture;
            Debug.WriteToConsole = true;
        }

        Assert.Equal(3, profile.level);
        var expected = named == null ? [] : Array.ConvertAll(named.Split(','),
            field => $"Saved field '{field}' of Profile holds the wrong kind of value; it keeps its default.");
        Assert.Equal(expected, warnings);
        // The fields of the right kind are read all the same.
        if (json.Contains("total")) Assert.Equal(7, profile.score.total);
        // The list takes the length of the saved array and the bad element 3 becomes an empty
        // string, so "d" keeps index 2.
        if (json.Contains("\"d\"")) Assert.Equal(["b", "", "d"], profile.names);
    }

    /// <summary>
    /// Assert.Throws accepts exactly ArgumentException, so a JSON parser's own exception type
    /// escaping for the cut-off text would fail the test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level\":")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    public void Text_that_is_not_a_json_object_is_rejected(string json)
    {
        Assert.Throws<ArgumentException>(() => JsonRecord.FromJson<Profile>(json));
    }

    [Fact]
    public void Structs_are_records_too()
    {
        var score = JsonRecord.FromJson<Score>("{\"best\":4}");

        Assert.Equal(4, score.best);
        Assert.Equal("{\"best\":4,\"total\":0}", JsonRecord.ToJson(score));
    }

    [Fact]
    public void Quaternions_and_vectors_are_written_as_lowercase_members()
    {
        var profile = new Profile { turn = new Quaternion(0.5f, -0.5f, 0.25f, 1f) };

        string json = JsonRecord.ToJson(profile);

        Assert.Contains("\"turn\":{\"x\":0.5,\"y\":-0.5,\"z\":0.25,\"w\":1}", json);
        Assert.Equal(profile.turn, JsonRecord.FromJson<Profile>(json).turn);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void Numbers_use_the_invariant_culture_whatever_the_current_one(string culture)
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // Makes sure the runtime has real culture data. In .NET's invariant globalization mode
            // the decimal comma would be missing and the test would prove nothing.
            Assert.Equal(",", new CultureInfo("de-DE").NumberFormat.NumberDecimalSeparator);
            var record = new Record { ratio = 1234.5f, precise = -0.25 };

            string json = JsonRecord.ToJson(record);
            var copy = JsonRecord.FromJson<Record>("{\"ratio\":2.75,\"precise\":-1.5e3}");

            Assert.Contains("\"ratio\":1234.5,", json);
            Assert.Contains("\"precise\":-0.25,", json);
            Assert.Equal(2.75f, copy.ratio);
            Assert.Equal(-1500.0, copy.precise);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Pretty_output_reads_back_the_same()
    {
        var profile = new Profile { level = 12 };

        string pretty = JsonRecord.ToJson(profile, pretty: true);

        Assert.Contains("\n", pretty);
        Assert.Equal(JsonRecord.ToJson(profile), JsonRecord.ToJson(JsonRecord.FromJson<Profile>(pretty)));
    }

    public class Chain
    {
        public Chain? next;
    }

    [Fact]
    public void A_self_referring_record_fails_clearly_instead_of_overflowing()
    {
        // The next field is null here, yet writing fails: null nested records are written out as
        // objects, so a type that contains itself would have no end.
        Assert.Throws<InvalidOperationException>(() => JsonRecord.ToJson(new Chain()));
    }

    [Fact]
    public void Only_plain_classes_and_structs_are_records()
    {
        // Numbers, arrays and strings are refused as the outermost value, though each may be a
        // field of a record.
        Assert.Throws<ArgumentException>(() => JsonRecord.ToJson(42));
        Assert.Throws<ArgumentException>(() => JsonRecord.ToJson(new[] { 1 }));
        Assert.Throws<ArgumentException>(() => JsonRecord.FromJson<string>("{}"));
    }
}
