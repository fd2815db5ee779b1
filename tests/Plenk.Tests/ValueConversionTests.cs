/*
 * Checks how .NET values are turned into text and read back: base types, strings, collections,
 * dictionaries and records. Most tests go through three helpers: Written stores a value under the
 * key k of an in-memory file and returns its text, Read gets k from a given text as a type, and
 * RoundTrip chains the two. The nested types Colour, Hero, Point and Version supply the shapes
 * being converted. Failures while reading arrive wrapped, so several tests look at the inner
 * exception.
 */
using System.Globalization;
using Plenk.MemoryFiles;

namespace Plenk.Tests;

public sealed class ValueConversionTests
{
    public enum Colour
    {
        Red,
        Green,
        /// <summary>
        /// The gap makes the number differ from the position (7, not 2), so a mix-up of the two
        /// would show.
        /// </summary>
        Blue = 7,
    }

    /// <summary>
    /// Holds one member for each rule on what is saved. Public writable fields and properties with
    /// a public getter and setter are; private, readonly, getter-only and private-setter members
    /// are not, unless an attribute says otherwise. The starting values 9, 3 and 1 make an unwanted
    /// or missing write visible.
    /// </summary>
    public sealed class Hero
    {
        public string name = "";
        public int level;
        private int _secret = 9;

        [DoSave]
        private int _kept = 1;

        [DontSave]
        public int skipped;
        public readonly int fixedValue = 3;

        public bool Active { get; set; }
        public int ReadOnly => 4;
        public int PrivateSet { get; private set; }

        /// <summary>
        /// These two let the tests see the private fields, and having no setter they aren't saved
        /// themselves.
        /// </summary>
        public int Kept => _kept;
        public int Secret => _secret;
    }

    /// <summary>
    /// Offers each form that a one-line shortcut can take: a static property, constructor
    /// arguments, a static method with arguments, and the Shortcut method for free text.
    /// </summary>
    public sealed class Point
    {
        public Point() { }

        public Point(int x, int y)
        {
            X = x;
            Y = y;
        }

        public int X { get; set; }
        public int Y { get; set; }

        public static Point Origin { get; } = new(0, 0);

        public static Point Diagonal(int n) => new(n, n);

        /// <summary>
        /// Nothing here calls this directly; the library finds it by name although it is private.
        /// Its exception for unknown text surfaces as the "not a valid shortcut" error.
        /// </summary>
        private static Point Shortcut(string text) =>
            text == "far" ? new Point(100, 100) : throw new FormatException();
    }

    /// <summary>
    /// Falling back to a new FileStyle, not to FileStyle.Default, keeps the expected texts
    /// independent of the shared setting.
    /// </summary>
    private static string Written<T>(T value, FileStyle? style = null)
    {
        var file = new MemoryDataFile("", style ?? new FileStyle(), autoSave: true);
        file.Set("k", value);
        return file.MemoryTextData;
    }

    private static T Read<T>(string text) => new MemoryReadOnlyDataFile(text).Get<T>("k", default!);

    /// <summary>
    /// Reading parses the written text in a new file, so only what reached the text can come back.
    /// </summary>
    private static T RoundTrip<T>(T value, FileStyle? style = null) =>
        Read<T>(Written(value, style));

    /// <summary>
    /// Some forms lose detail: a double is written with 15 digits, so 1.0 / 3 doesn't read back
    /// exactly, and a date drops its 450 milliseconds. Large floats are written without an
    /// exponent, and a decimal keeps its trailing zero.
    /// </summary>
    public static TheoryData<object, string> BaseForms =>
        new()
        {
            { -5, "k: -5" },
            { (byte)255, "k: 255" },
            { ulong.MaxValue, "k: 18446744073709551615" },
            { 0.1f, "k: 0.1" },
            { 1e20f, "k: 100000000000000000000" },
            { 1.0 / 3, "k: 0.333333333333333" },
            { 2.5, "k: 2.5" },
            { double.PositiveInfinity, "k: infinity" },
            { float.NegativeInfinity, "k: -infinity" },
            { double.NaN, "k: nan" },
            { 1.50m, "k: 1.50" },
            { true, "k: true" },
            { new DateTime(2024, 3, 5, 14, 7, 9, 450), "k: 2024-03-05 14:07:09" },
            { 'z', "k: z" },
            { Colour.Blue, "k: Blue" },
            { typeof(Colour), "k: Plenk.Tests.ValueConversionTests+Colour" },
            { "abc", "k: abc" },
            { "", "k: " },
        };

    [Theory]
    [MemberData(nameof(BaseForms))]
    public void A_base_value_is_written_in_its_invariant_text_form(object value, string expected)
    {
        var file = new MemoryDataFile();
        // The runtime type of a Type object is an internal subclass, so typeof(Type) must be
        // passed explicitly; other values go by their own type.
        file.SetNonGeneric(value is Type ? typeof(Type) : value.GetType(), "k", value);
        Assert.Equal(expected, file.MemoryTextData);
    }

    [Fact]
    public void Numbers_and_dates_ignore_the_devices_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the roles of comma and point, so a conversion that used the current
            // culture would write "1234,5" and misread "1,234.5".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("k: 1234.5", Written(1234.5));
            Assert.Equal(1234.5, Read<double>("k: 1,234.5"));
            Assert.Equal(-0.25m, Read<decimal>("k: -1/4"));
            Assert.Equal("k: 2024-03-05 14:07:09", Written(new DateTime(2024, 3, 5, 14, 7, 9)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Divisions run from left to right: 6/3/2 is 2/2 = 1, whereas the other order would give 4.
    /// Outer spaces and the case of the special words don't matter.
    /// </summary>
    [Theory]
    [InlineData("1/4", 0.25)]
    [InlineData("6/3/2", 1.0)]
    [InlineData("1,000.5", 1000.5)]
    [InlineData(" 2E3 ", 2000.0)]
    [InlineData("INFINITY", double.PositiveInfinity)]
    [InlineData("-Infinity", double.NegativeInfinity)]
    [InlineData("NaN", double.NaN)]
    public void Floating_point_reads_fractions_groups_exponents_and_special_words(
        string text,
        double expected
    )
    {
        Assert.Equal(expected, Read<double>("k: " + text));
    }

    [Theory]
    [InlineData(BoolStyle.true_false, "true", "false")]
    [InlineData(BoolStyle.on_off, "on", "off")]
    [InlineData(BoolStyle.yes_no, "yes", "no")]
    [InlineData(BoolStyle.y_n, "y", "n")]
    public void Booleans_are_written_in_the_files_style_and_any_style_reads_back(
        BoolStyle boolStyle,
        string yes,
        string no
    )
    {
        var style = new FileStyle { BoolStyle = boolStyle };
        Assert.Equal("k: " + yes, Written(true, style));
        Assert.Equal("k: " + no, Written(false, style));
        // Read passes no style, so the words of all four styles are understood whatever the file's
        // own setting, in any case.
        Assert.True(Read<bool>("k: " + yes.ToUpperInvariant()));
        Assert.False(Read<bool>("k: " + no));
    }

    [Fact]
    public void An_unreadable_value_fails_naming_the_type_and_the_text()
    {
        var error = Assert.Throws<PlenkException>(() => Read<bool>("k: maybe"));
        Assert.Equal(
            "Error getting data of type System.Boolean from node: cannot parse text maybe as boolean",
            error.Message
        );
        // The outer message quotes the root cause and leaves out this middle layer, which names
        // the target type.
        var parse = Assert.IsType<PlenkException>(error.InnerException);
        Assert.Equal("Error parsing text maybe as type System.Boolean", parse.Message);

        // The number is beyond int.MaxValue (2147483647) and fails rather than wrapping round; an
        // empty text holds no character to read.
        Assert.Throws<PlenkException>(() => Read<int>("k: 99999999999"));
        Assert.Throws<PlenkException>(() => Read<char>("k: "));
    }

    [Fact]
    public void A_date_that_does_not_match_reads_as_the_earliest_date()
    {
        // Unlike a bad number or boolean, a bad date raises no error, so callers see only
        // DateTime.MinValue.
        Assert.Equal(DateTime.MinValue, Read<DateTime>("k: yesterday"));
    }

    [Fact]
    public void Enumerations_are_written_by_name_or_number_and_read_either_way()
    {
        // The style affects writing only. Reading takes names in any case as well as numbers.
        Assert.Equal("k: 7", Written(Colour.Blue, new FileStyle { EnumStyle = EnumStyle.number }));
        Assert.Equal(Colour.Green, Read<Colour>("k: green"));
        Assert.Equal(Colour.Blue, Read<Colour>("k: 7"));
    }

    [Fact]
    public void A_type_descriptor_reads_back_by_its_full_name()
    {
        Assert.Equal(typeof(Hero), RoundTrip<Type>(typeof(Hero)));
        Assert.Throws<PlenkException>(() => Read<Type>("k: No.Such.Type"));
    }

    /// <summary>
    /// Outer white space would be trimmed on reading, so such text is quoted; the no-break space
    /// and "\r" count as white space here. Text that already starts and ends with a quote gets
    /// another pair, because reading strips one. A single quote mark is no pair and stays bare.
    /// </summary>
    [Theory]
    [InlineData("a\tb", "k: a    b")]
    [InlineData(" lead", "k: \" lead\"")]
    [InlineData("trail ", "k: \"trail \"")]
    [InlineData("\"quoted\"", "k: \"\"quoted\"\"")]
    [InlineData("\"", "k: \"")]
    [InlineData("a # b", "k: a \\# b")]
    [InlineData("\u00A0nbsp\r", "k: \"\u00A0nbsp\r\"")]
    public void A_text_is_quoted_or_escaped_only_where_reading_needs_it(
        string text,
        string expected
    )
    {
        Assert.Equal(expected, Written(text));
        // Files can't hold tabs, so a tab is written as four spaces and can't be recovered.
        if (!text.Contains('\t'))
            Assert.Equal(text, RoundTrip(text));
    }

    [Fact]
    public void With_always_quote_every_non_empty_text_is_quoted()
    {
        var style = new FileStyle { AlwaysQuoteStrings = true };
        Assert.Equal("k: \"abc\"", Written("abc", style));
        Assert.Equal("k: ", Written("", style));
    }

    [Fact]
    public void A_text_of_several_lines_is_written_as_a_multi_line_string()
    {
        // Each line is quoted by the same rules as a single-line text: "  y" needs quotes, or its
        // two spaces would be taken for indentation. "\r\n" splits lines just as "\n" does.
        Assert.Equal("k: \"\"\"\n    x\n    \"  y\"\n    \"\"\"", Written("x\r\n  y"));
        Assert.Equal("x\n  y", RoundTrip("x\n  y"));
    }

    [Theory]
    [InlineData("k:\n    # a note")]
    [InlineData("k:\n    - 1\n    - 2")]
    [InlineData("k:\n    a: 1")]
    public void A_multi_line_text_replaces_whatever_stood_below_its_key(string text)
    {
        // The old children may be a comment, list items or keys. All must go first, or they would
        // mix with the new lines of text.
        var file = new MemoryDataFile(text, autoSave: true);
        file.Set("k", "x\ny");
        Assert.Equal("x\ny", new MemoryReadOnlyDataFile(file.MemoryTextData).Get("k", ""));
    }

    [Fact]
    public void A_multi_line_string_without_terminator_fails_to_read()
    {
        var error = Assert.Throws<PlenkException>(() =>
            Read<string>("k: \"\"\"\n    one\n    two")
        );
        Assert.Equal(
            "error parsing multi line string: the final child was not a terminator. Line so far was 'one\ntwo'",
            error.InnerException!.Message
        );
    }

    [Fact]
    public void The_marker_alone_reads_as_one_quote()
    {
        // With no lines below, this is an ordinary quoted text: stripping the outer pair from
        // three quotes leaves one.
        Assert.Equal("\"", Read<string>("k: \"\"\""));
    }

    [Fact]
    public void Collections_are_written_as_list_items_and_dictionaries_as_child_keys()
    {
        Assert.Equal("k:\n    - 1\n    - 2", Written(new List<int> { 1, 2 }));
        Assert.Equal("k:\n    a: 1", Written(new Dictionary<string, int> { ["a"] = 1 }));
        // The pair form can be forced by the style even though "a" could stand as a key.
        Assert.Equal(
            "k:\n    -\n        key: a\n        value: 1",
            Written(
                new Dictionary<string, int> { ["a"] = 1 },
                new FileStyle { AlwaysArrayDictionaries = true }
            )
        );
    }

    [Fact]
    public void A_dictionary_with_one_key_that_cannot_stand_as_a_key_is_written_as_pairs_throughout()
    {
        // A colon can't be part of a key, but it can be part of a value, as only the first colon
        // on a line splits. One such entry moves the whole dictionary to pairs, since a node's
        // children must be of one kind.
        var dictionary = new Dictionary<string, int> { ["plain"] = 1, ["with:colon"] = 2 };
        Assert.Equal(
            "k:\n    -\n        key: plain\n        value: 1\n    -\n        key: with:colon\n        value: 2",
            Written(dictionary)
        );
        // Reading takes both forms without being told which one was used.
        Assert.Equal(dictionary, RoundTrip(dictionary));
    }

    [Fact]
    public void Nested_collections_and_arrays_read_back_equal()
    {
        // The empty list and empty array leave a bare key and a bare dash, which must read back as
        // empty collections, not as missing ones.
        var nested = new Dictionary<int, List<string[]>>
        {
            [3] =
            [
                ["a", "b"],
                [],
            ],
            [-1] = [],
        };
        Dictionary<int, List<string[]>> read = RoundTrip(nested);
        Assert.Equal(nested.Keys, read.Keys);
        Assert.Equal(nested[3], read[3]);
        Assert.Empty(read[-1]);

        Assert.Equal([1, 2], RoundTrip(new HashSet<int> { 1, 2 }));
        // The repeated 1 is merged into the set instead of raising an error.
        Assert.Equal([1, 2], Read<HashSet<int>>("k:\n    - 1\n    - 2\n    - 1"));
    }

    [Fact]
    public void Rewriting_a_dictionary_drops_gone_entries_and_keeps_the_comments_of_the_rest()
    {
        var file = new MemoryDataFile("k:\n    a: 1 # first\n    b: 2\n    c: 3", autoSave: true);
        file.Set(
            "k",
            new Dictionary<string, int>
            {
                ["a"] = 10,
                ["c"] = 30,
                ["d"] = 40,
            }
        );
        // Entry b is removed, a and c have only their values replaced, which spares "# first", and
        // d is added at the end.
        Assert.Equal("k:\n    a: 10 # first\n    c: 30\n    d: 40", file.MemoryTextData);
    }

    [Fact]
    public void A_list_cannot_replace_a_value_but_an_empty_one_leaves_it_alone()
    {
        var file = new MemoryDataFile("k: 5", autoSave: true);
        var error = Assert.Throws<PlenkException>(() => file.Set("k", new List<int> { 1 }));
        Assert.Equal("node has a value (5), which means it can't have children", error.Message);

        // An empty list asks for no child, so the check that failed above is never reached and the
        // 5 stays.
        file.Set("k", new List<int>());
        Assert.Equal("k: 5", file.MemoryTextData);
    }

    [Fact]
    public void A_record_saves_its_public_and_marked_members_fields_first()
    {
        var hero = new Hero
        {
            name = "n",
            level = 3,
            Active = true,
            skipped = 8,
        };
        // Fields come before properties, and the marked private field follows the public ones
        // under its own name.
        Assert.Equal(
            "k:\n    name: n\n    level: 3\n    _kept: 1\n    Active: true",
            Written(hero)
        );

        // Members absent from the text keep their starting value (name stays ""), and entries for
        // members that aren't saved are ignored: _secret stays 9 and skipped stays 0.
        Hero read = Read<Hero>("k:\n    level: 4\n    _kept: 2\n    _secret: 5\n    skipped: 6");
        Assert.Equal(
            ("", 4, 2, 9, 0),
            (read.name, read.level, read.Kept, read.Secret, read.skipped)
        );
    }

    [Fact]
    public void A_record_written_over_foreign_child_keys_keeps_them()
    {
        var file = new MemoryDataFile("k:\n    other: kept\n    name: old", autoSave: true);
        // A record updates its own keys in place and adds missing ones at the end. Unlike a
        // dictionary, it doesn't drop keys it doesn't know.
        file.Set("k", new Hero { name = "new" });
        Assert.Equal(
            "k:\n    other: kept\n    name: new\n    level: 0\n    _kept: 1\n    Active: false",
            file.MemoryTextData
        );
    }

    [Fact]
    public void A_null_anywhere_in_a_value_fails_the_write()
    {
        // The null is the second item, so the check covers elements as well as the value itself;
        // the next case does the same for a field.
        var error = Assert.Throws<PlenkException>(() => Written(new List<string> { "a", null! }));
        Assert.Equal("you can't serialize null", error.Message);
        Assert.Throws<PlenkException>(() => Written(new Hero { name = null! }));
    }

    [Theory]
    [InlineData("Origin", 0, 0)]
    [InlineData("(1, 2)", 1, 2)]
    [InlineData("Diagonal(5)", 5, 5)]
    [InlineData("far", 100, 100)]
    public void A_record_can_be_read_from_a_one_line_shortcut(string text, int x, int y)
    {
        // Text on the key's own line, in place of child keys, is what makes the library try the
        // shortcuts.
        Point point = Read<Point>("k: " + text);
        Assert.Equal((x, y), (point.X, point.Y));
    }

    [Fact]
    public void An_unknown_shortcut_fails_naming_text_and_type()
    {
        var error = Assert.Throws<PlenkException>(() => Read<Point>("k: nowhere"));
        Assert.Equal(
            "nowhere is not a valid shortcut for type Plenk.Tests.ValueConversionTests+Point",
            error.InnerException!.Message
        );
    }

    [Fact]
    public void A_list_item_node_read_as_a_record_is_not_a_collection()
    {
        // The kind of the children decides the route: list items send the type to the collection
        // reader, which doesn't know Point.
        var error = Assert.Throws<PlenkException>(() => Read<Point>("k:\n    - 1"));
        Assert.Equal(
            "Plenk.Tests.ValueConversionTests+Point is not a supported collection type",
            error.InnerException!.Message
        );
    }

    /// <summary>
    /// Being a record gives it equality by value, which the comparison with new Version(4) relies
    /// on.
    /// </summary>
    public sealed record Version(int Major);

    [Fact]
    public void A_further_base_type_can_be_added_once()
    {
        // The registration is static and outlives this test, so another test that added Version
        // would fail as the int case below does. The reader skips the leading "v" that the writer
        // puts in.
        BaseTypes.AddBaseType<Version>(
            v => "v" + v.Major,
            s => new Version(int.Parse(s[1..], CultureInfo.InvariantCulture))
        );
        Assert.Equal("k: v3", Written(new Version(3)));
        Assert.Equal(new Version(4), Read<Version>("k: v4"));

        // Built-in types count as already added, so their conversion can't be replaced this way.
        var error = Assert.Throws<PlenkException>(() =>
            BaseTypes.AddBaseType<int>(i => "", s => 0)
        );
        Assert.Equal(
            "Type System.Int32 is already a supported base type. You cannot re-add it.",
            error.Message
        );
    }
}
