/*
 * Covers the QenJSON reader, writer and field mapping. Serialize turns the marked fields of an
 * object into an item tree, ToString writes the tree as text, Parse reads text back into a tree,
 * and Deserialize fills an existing object from it. A leaf holds its value as text, and this
 * explains many expectations here: only plain integers are written bare, while booleans, enums and
 * fractions come out quoted and are converted when they are read. The private Record has one field
 * of each supported kind.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Quennet.Json;
using Xunit;

namespace Quennet.Tests.Json;

public sealed class QenJSONTests
{
    private enum TabId
    {
        Ink,
        Wardrobe,
    }

    [Fact]
    public void Serialize_writes_marked_fields_in_field_order_with_integers_bare()
    {
        // Only the first three members are compared, so fields may be added after C without
        // touching this test.
        var text = QenJSON.Serialize(new Record { Count = 3, Flag = true, Tab = TabId.Wardrobe }).ToString();

        // The integer is bare, while the bool and the enum are quoted, the enum by its member
        // name.
        Assert.StartsWith("{ \"A\": 3, \"B\": \"True\", \"C\": \"Wardrobe\", ", text);
        Assert.EndsWith(" }", text);
    }

    [Fact]
    public void Serialize_then_parse_and_deserialize_restores_every_field_kind()
    {
        // The layer must be defined before FromNames looks it up for the mask below.
        Layers.Define(9, "Sleeping");
        var source = new Record
        {
            Count = -7,
            Flag = true,
            Tab = TabId.Ink,
            Name = "say \"hi\"\\\n\tthere",
            Ratio = 1.25f,
            Precise = 0.1,
            Place = new Vector3(1.5f, -2, 3),
            Offset = new Vector2(0.5f, 4),
            Turn = new Quaternion(0, 0.5f, 0, 0.75f),
            Tint = new Color(1, 0.5f, 0.25f, 0.125f),
            Mask = LayerMask.FromNames("Default", "Sleeping"),
            Levels = [1, 20, -3],
            Weights = [0.5f, 2.5f],
        };

        // The detour through text matters: quotes, the backslash and line breaks in Name are
        // tested only if they are escaped and read back.
        var parsed = QenJSON.Parse(QenJSON.Serialize(source).ToString());
        Assert.NotNull(parsed);
        var back = QenJSON.Deserialize(parsed, new Record());

        // The strict comparison covers every public field, so a new one in Record is checked as
        // soon as the source sets it.
        Assert.Equivalent(source, back, strict: true);
    }

    [Fact]
    public void Deserialize_keeps_fields_whose_member_is_missing_or_names_no_enum_member()
    {
        // B is missing and "Sideways" names no TabId, so both fields keep the values of the object
        // passed in; only A is replaced.
        var item = QenJSON.Parse("{ \"A\": 5, \"C\": \"Sideways\" }")!;

        var back = QenJSON.Deserialize(item, new Record { Count = 1, Flag = true, Tab = TabId.Wardrobe });

        Assert.Equal((5, true, TabId.Wardrobe), (back.Count, back.Flag, back.Tab));
    }

    /// <summary>
    /// A single comma is taken as the decimal sign. Text with both a comma and a point is
    /// unreadable and gives 0, not 1000.5.
    /// </summary>
    [Theory]
    [InlineData("1,5", 1.5f)]
    [InlineData("1.5", 1.5f)]
    [InlineData("-2,25", -2.25f)]
    [InlineData("1,000.5", 0f)]
    [InlineData("abc", 0f)]
    [InlineData("", 0f)]
    public void AsFloat_reads_a_decimal_comma_and_gives_0_for_unreadable_text(string text, float expected) =>
        Assert.Equal(expected, new QenJSONData(text).AsFloat);

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("False", false)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    public void AsBool_is_true_only_for_the_text_true(string text, bool expected) =>
        Assert.Equal(expected, new QenJSONData(text).AsBool);

    /// <summary>
    /// Values such as 012 and +3 would lose their spelling as numbers, so they are quoted, as is
    /// 99999999999, which does not fit into 32 bits. Control characters are escaped.
    /// </summary>
    [Theory]
    [InlineData("12", "12")]
    [InlineData("-3", "-3")]
    [InlineData("012", "\"012\"")]
    [InlineData("+3", "\"+3\"")]
    [InlineData("1.5", "\"1.5\"")]
    [InlineData("99999999999", "\"99999999999\"")]
    [InlineData("", "\"\"")]
    [InlineData("a\u0001b", "\"a\\u0001b\"")]
    public void A_leaf_is_a_bare_number_only_when_it_is_an_integer_written_as_such(string value, string expected) =>
        Assert.Equal(expected, new QenJSONData(value).ToString());

    /// <summary>
    /// The output is normalized, not a copy: true becomes a quoted text, null an empty one, and
    /// -0.5e3 is kept as text without being evaluated. Blanks follow the writer's own layout.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":[1,{\"b\":\"x\"}],\"c\":true}", "{ \"a\": [ 1, { \"b\": \"x\" } ], \"c\": \"true\" }")]
    [InlineData("  [ ]  ", "[  ]")]
    [InlineData("{}", "{  }")]
    [InlineData("\"\\u00e9\\/\\\"\"", "\"é/\\\"\"")]
    [InlineData("-0.5e3", "\"-0.5e3\"")]
    [InlineData("null", "\"\"")]
    [InlineData("{\"k\\\"ey\": 1}", "{ \"k\\\"ey\": 1 }")]
    public void Parse_reads_nested_text_and_writes_it_back(string text, string expected) =>
        Assert.Equal(expected, QenJSON.Parse(text)?.ToString());

    /// <summary>
    /// The cases include text left over after a complete value and an escape JSON does not know.
    /// Each has to fail as a whole, without a partial item.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[1,]")]
    [InlineData("[1 2]")]
    [InlineData("\"open")]
    [InlineData("{\"a\":1} x")]
    [InlineData("tru")]
    [InlineData("\"\\x\"")]
    public void Malformed_text_gives_no_item_and_says_where(string text)
    {
        Assert.False(QenJSON.TryParse(text, out var item, out var error));
        Assert.Null(item);
        Assert.Contains("position", error);
    }

    [Fact]
    public void Deep_nesting_is_refused_rather_than_overflowing_the_stack() =>
        Assert.False(QenJSON.TryParse(new string('[', 100_000), out _, out _));

    [Fact]
    public void Object_members_keep_their_order_through_removal_and_replacement()
    {
        var obj = new QenJSONObject();
        obj.Add("a", "1");
        obj.Add("b", "2");
        obj.Add("c", "3");
        obj.Remove("a");
        obj.Add("a", "4");
        // Assigning by key replaces the value in place, so b keeps its position, whereas a was
        // removed and added again and therefore moves to the end.
        obj["b"] = new QenJSONData("x");

        Assert.Equal("{ \"b\": \"x\", \"c\": 3, \"a\": 4 }", obj.ToString());
        // The integer index counts members in their current order, so 0 is now b.
        Assert.Equal(("b", "x"), (obj[0]!.Key, obj[0]!.Value));
        Assert.Equal(3, obj.NumChildren);
    }

    [Fact]
    public void Vectors_are_written_as_blank_separated_numbers()
    {
        var item = new QenJSONData(new Vector3(1.5f, -2, 0.25f));

        Assert.Equal("1.5 -2 0.25", item.Value);
        // Reading is more lenient than writing: decimal commas and repeated blanks are accepted.
        Assert.Equal(new Vector2(1.5f, 2.5f), new QenJSONData("1,5  2,5").AsVector2);
    }

    /// <summary>
    /// The declaration order is part of the tests, since the members are expected in field order
    /// with A, B and C first.
    /// </summary>
    private sealed class Record
    {
        [JsonField("A")]
        public int Count;

        [JsonField("B")]
        public bool Flag;

        [JsonField("C")]
        public TabId Tab;

        /// <summary>
        /// Starts as an empty text rather than null, as the arrays below start empty, so a new
        /// Record has no null field.
        /// </summary>
        [JsonField("Name")]
        public string Name = "";

        [JsonField("Ratio")]
        public float Ratio;

        [JsonField("Precise")]
        public double Precise;

        [JsonField("Place")]
        public Vector3 Place;

        [JsonField("Offset")]
        public Vector2 Offset;

        [JsonField("Turn")]
        public Quaternion Turn;

        [JsonField("Tint")]
        public Color Tint;

        [JsonField("Mask")]
        public LayerMask Mask;

        [JsonField("Levels")]
        public int[] Levels = [];

        [JsonField("Weights")]
        public float[] Weights = [];
    }
}
