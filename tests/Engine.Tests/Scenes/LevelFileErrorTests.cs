/*
 * Checks the messages given for level and prefab files that cannot be loaded. Each test writes
 * small JSON files with WriteContent, calls SceneLoader.LoadScene and inspects the
 * SceneFileException it throws. An error carries the file, the path of the object, the field and
 * the problem, and the tests compare either the finished message or the entries in Errors. The
 * failures range from broken JSON, through wrong values and dangling references, to prefabs that
 * contain themselves.
 */
using Engine.Content.Scenes;
using Xunit;

namespace Engine.Tests.Scenes;

public sealed class LevelFileErrorTests : SceneTest
{
    /// <summary>
    /// Each row holds a label for the failure output, the text of the level and a piece of the
    /// expected message. Positions in bad JSON count from 1: in the first row the missing comma is
    /// noticed at the quote that opens "active", the 17th character of the second line. Object
    /// paths join names with a slash, as in A/B, and a hash picks a component, as in A#Probe. Rows
    /// whose expected text leaves out the file name check only the later part of the message.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        {
            "bad JSON",
            "{ \"objects\": [\n  { \"name\": \"A\" \"active\": true }\n] }",
            "content/levels/Case.json: bad JSON at line 2, column 17:"
        },
        {
            "unknown component",
            """{ "objects": [ { "name": "A", "children": [ { "name": "B", "components": [{ "type": "Probes" }] } ] } ] }""",
            "content/levels/Case.json: A/B: Probes: unknown component 'Probes' (close names: Probe)"
        },
        {
            "unknown field",
            """{ "objects": [ { "name": "A", "components": [{ "type": "Probe", "Sped": 2 }] } ] }""",
            "content/levels/Case.json: A: Probe.Sped: unknown field 'Sped' of Probe (close names: Speed)"
        },
        {
            "wrong type",
            """{ "objects": [ { "name": "A", "components": [{ "type": "Probe", "Count": "many" }] } ] }""",
            "content/levels/Case.json: A: Probe.Count: expected a number, found a text (\"many\")"
        },
        {
            "not a whole number",
            """{ "objects": [ { "name": "A", "components": [{ "type": "Probe", "Count": 2.5 }] } ] }""",
            "A: Probe.Count: expected a whole number that fits a Int32, found a number (2.5)"
        },
        {
            "enum by a wrong name",
            """{ "objects": [ { "name": "A", "components": [{ "type": "Probe", "Shape": "Sphera" }] } ] }""",
            "A: Probe.Shape: 'Sphera' is not a ShapeId: write one of Sphere"
        },
        {
            "colour",
            """{ "objects": [ { "name": "A", "components": [{ "type": "Probe", "Tint": "red" }] } ] }""",
            "A: Probe.Tint: expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", found a text (\"red\")"
        },
        {
            "vector",
            """{ "objects": [ { "name": "A", "position": [1, 2] } ] }""",
            "A: position: expected [x, y, z], found an array of 2"
        },
        {
            "dangling reference",
            """{ "objects": [ { "name": "A", "children": [ { "name": "Plank1" } ], "components": [{ "type": "Probe", "Other": "A/Plank2" }] } ] }""",
            "A: Probe.Other: dangling reference 'A/Plank2': no object 'Plank2' under 'A' (close names: Plank1)"
        },
        {
            "reference to a missing component",
            """{ "objects": [ { "name": "A", "components": [{ "type": "Probe", "Mark": "A" }] } ] }""",
            "A: Probe.Mark: dangling reference 'A': the object has no Marker (its components: Probe)"
        },
        {
            "reference of the wrong kind",
            """{ "objects": [ { "name": "A", "components": [{ "type": "Probe", "Mark": "A#Probe" }] } ] }""",
            "A: Probe.Mark: 'A#Probe' is a Probe, but the field takes a Marker"
        },
        {
            "ambiguous path",
            """{ "objects": [ { "name": "A", "components": [{ "type": "Probe", "Other": "B" }] }, { "name": "B" }, { "name": "B" } ] }""",
            "A: Probe.Other: dangling reference 'B': 2 objects are named 'B' at the top of the file; give them different names"
        },
        {
            "unknown prefab",
            """{ "objects": [ { "prefab": "Plnk" } ] }""",
            "content/levels/Case.json: Plnk: prefab: unknown prefab 'Plnk' (close names: Plank)"
        },
        {
            "prefab name leading out of the folder",
            """{ "objects": [ { "prefab": "../levels/Case" } ] }""",
            "prefab: '../levels/Case' is not a prefab name"
        },
        {
            "override of a missing component",
            """{ "objects": [ { "prefab": "Plank", "overrides": { "Board#Probe": { "Count": 1 } } } ] }""",
            "Plank: overrides: 'Board#Probe': the object has no Probe (its components: Marker)"
        },
        {
            "a component that cannot be made",
            """{ "objects": [ { "name": "A", "children": [ { "name": "B", "components": [{ "type": "Exploding" }] } ] } ] }""",
            "content/levels/Case.json: A/B: Exploding: the component could not be made: boom"
        },
        {
            "unknown object key",
            """{ "objects": [ { "name": "A", "postion": [0, 0, 0] } ] }""",
            "A: postion: unknown key 'postion' (close names: position)"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_error_names_the_file_the_object_and_the_field(string what, string level, string expected)
    {
        // Written for every row, though only a few use it: 'Plnk' needs Plank as a close name, and
        // the override row needs a Board that has a Marker but no Probe.
        WriteContent("prefabs/Plank.json", """{ "name": "Plank", "children": [ { "name": "Board", "components": [{ "type": "Marker" }] } ] }""");
        WriteContent("levels/Case.json", level);

        var e = Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Case"));

        // Looks for a part of the message, since a heading comes before the located errors. The
        // label and the full message are shown on failure, because the rows share one test.
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), $"{what}: {e.Message}");
        // The one scene left is the one that was there before, so a failed load leaves no
        // half-built scene behind.
        Assert.Single(SceneManager.LoadedScenes);
    }

    [Fact]
    public void Every_error_of_a_file_comes_in_one_message()
    {
        // Holds four separate mistakes: a true where a number belongs, a number where a text
        // belongs, an unknown field and an unknown component. Loading must go on past each of them
        // to report the next.
        WriteContent("levels/Case.json", """
            { "objects": [ { "name": "A", "components": [
                { "type": "Probe", "Count": true, "Label": 3, "Nope": 1 },
                { "type": "Missing" } ] } ] }
            """);

        var e = Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Case"));

        Assert.Equal(4, e.Errors.Count);
        Assert.StartsWith("Level 'Case' did not load (4 errors):", e.Message);
        // Sorted before comparing, so the order in which errors are found is left open. An unknown
        // component puts its type name in the field, as Missing shows.
        Assert.Equal(["Missing", "Probe.Count", "Probe.Label", "Probe.Nope"], e.Errors.Select(x => x.Field).Order());
    }

    [Fact]
    public void An_error_inside_a_prefab_names_the_prefab_file()
    {
        WriteContent("prefabs/Bad.json", """{ "name": "Bad", "components": [{ "type": "Marker", "Value": "x" }] }""");
        // Uses the broken prefab twice under different names, to show that its mistake is reported
        // once and not once per instance.
        WriteContent("levels/Case.json", """{ "objects": [ { "prefab": "Bad", "name": "One" }, { "prefab": "Bad", "name": "Two" } ] }""");

        var e = Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Case"));

        var error = Assert.Single(e.Errors);
        // The object path is the prefab's own name, Bad, and not One or Two, because the place to
        // correct is in the prefab file. The whole record is compared, so an extra or changed part
        // of the error fails too.
        Assert.Equal(new SceneFileError("content/prefabs/Bad.json", "Bad", "Marker.Value", "expected a number, found a text (\"x\")"), error);
    }

    [Fact]
    public void A_prefab_that_contains_itself_is_refused()
    {
        // The smallest possible cycle: the prefab is its own child. Without a check, building it
        // would never come to an end. The message spells out the chain from the first use to the
        // repeat, here Loop > Loop.
        WriteContent("prefabs/Loop.json", """{ "name": "Loop", "children": [ { "prefab": "Loop" } ] }""");
        WriteContent("levels/Case.json", """{ "objects": [ { "prefab": "Loop" } ] }""");

        var e = Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Case"));

        Assert.Contains("prefab 'Loop' contains itself (Loop > Loop)", e.Message);
    }

    [Fact]
    public void A_missing_level_lists_close_names()
    {
        // Valid but never loaded: it only has to exist as a suggestion. Level_21 differs from it
        // by two swapped digits, which must still count as close.
        WriteContent("levels/Level_12.json", """{ "objects": [] }""");

        var e = Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Level_21"));

        Assert.Contains("no such level file (close names: Level_12)", e.Message);
    }
}
