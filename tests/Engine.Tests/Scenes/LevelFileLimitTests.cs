/*
 * Tests each limit from both sides: the largest value that loads and the first one that is
 * refused. Most tests write a level with WriteContent, often generated by Objects, then call
 * LoadScene when they expect an exception or TryValidate when they want a yes or no with an error.
 * The limits cover the size of numbers, the count of objects and physics bodies, the size and kind
 * of the file, and the length of the error message itself.
 */
using System.Globalization;
using System.Text;
using Engine.Content.Scenes;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Scenes;

/// <summary>
/// Numbers a level can hold but nothing downstream survives (non-finite or huge placements and field
/// values), levels too big to build, and paths that are no level file at all are refused at load with
/// the usual located message, before anything runs.
/// </summary>
public sealed class LevelFileLimitTests : SceneTest
{
    /// <summary>
    /// Each row holds a label, one object and the expected error without its file name. The value
    /// 1e39 is too big for a float but fits a double, so the message can still print it, while
    /// 1e400 fits neither and gets a message without a number. The "just beyond" rows pin the
    /// limits: 10,000 for positions, 36,000 for rotations, 1,000 for scales and 1,000,000 for float
    /// fields. Printed numbers are rounded, so -1000001 appears as -1E+06 although it is over the
    /// limit.
    /// </summary>
    public static TheoryData<string, string, string> OutOfRange => new()
    {
        { "position beyond float", """{ "name": "A", "position": [1e39, 0, 0] }""", "A: position: item 0: 1E+39 is out of range: the limit is ±10,000" },
        { "position beyond double", """{ "name": "A", "position": [0, 1e400, 0] }""", "A: position: item 1: the number is too large to be represented" },
        { "position far away", """{ "name": "A", "position": [0, 0, -1e308] }""", "A: position: item 2: -1E+308 is out of range: the limit is ±10,000" },
        { "position just beyond", """{ "name": "A", "position": [10001, 0, 0] }""", "A: position: item 0: 10001 is out of range: the limit is ±10,000" },
        { "rotation", """{ "name": "A", "rotation": [0, 0, 1e39] }""", "A: rotation: item 2: 1E+39 is out of range: the limit is ±36,000" },
        { "rotation just beyond", """{ "name": "A", "rotation": [36001, 0, 0] }""", "A: rotation: item 0: 36001 is out of range: the limit is ±36,000" },
        { "scale", """{ "name": "A", "scale": [1, -1e30, 1] }""", "A: scale: item 1: -1E+30 is out of range: the limit is ±1,000" },
        { "uniform scale just beyond", """{ "name": "A", "scale": 1001 }""", "A: scale: 1001 is out of range: the limit is ±1,000" },
        { "float field", """{ "name": "A", "components": [{ "type": "Probe", "Speed": 1e39 }] }""", "A: Probe.Speed: 1E+39 is out of range: the limit is ±1,000,000" },
        { "float field beyond double", """{ "name": "A", "components": [{ "type": "Probe", "Speed": -2e400 }] }""", "A: Probe.Speed: the number is too large to be represented" },
        { "float field just beyond", """{ "name": "A", "components": [{ "type": "Probe", "Speed": -1000001 }] }""", "A: Probe.Speed: -1E+06 is out of range: the limit is ±1,000,000" },
        { "vector field", """{ "name": "A", "components": [{ "type": "Probe", "Offset": [0, 1e308, 0] }] }""", "A: Probe.Offset: item 1: 1E+308 is out of range" },
        { "record field in a list", """{ "name": "A", "components": [{ "type": "Probe", "Steps": [{ "Delay": 1e300 }] }] }""", "A: Probe.Steps: item 0: Delay: 1E+300 is out of range" },
        { "whole number too big", """{ "name": "A", "components": [{ "type": "Probe", "Count": 1e39 }] }""", "A: Probe.Count: expected a whole number that fits a Int32" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Out_of_range_numbers_are_refused_with_their_place(string what, string obj, string expected)
    {
        // The two dollar signs make double braces the placeholder, so the single braces stay plain
        // JSON.
        WriteContent("levels/Case.json", $$"""{ "objects": [ {{obj}} ] }""");

        var e = Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Case"));

        Assert.True(e.Message.Contains("content/levels/Case.json: " + expected, StringComparison.Ordinal), $"{what}: {e.Message}");
        Assert.Single(SceneManager.LoadedScenes);
    }

    [Fact]
    public void Numbers_at_the_limits_load()
    {
        // The limits themselves are allowed, with either sign, and so is a scale of zero.
        WriteContent("levels/Case.json", """
            { "objects": [ { "name": "A", "position": [10000, -10000, 0], "rotation": [36000, 0, -36000], "scale": [1000, -1000, 0],
              "components": [{ "type": "Probe", "Speed": 1000000, "Offset": [-1000000, 0, 0] }] } ] }
            """);

        Assert.True(SceneLoader.TryValidate("Case", out var error), error?.Message);
    }

    [Theory]
    [InlineData(5000, true)]
    [InlineData(5001, false)]
    public void A_level_makes_at_most_5000_objects(int count, bool loads)
    {
        // A flat list with nothing but names, so the count passed in is exactly the number of
        // objects made.
        WriteContent("levels/Case.json", Objects(count, ""));

        var valid = SceneLoader.TryValidate("Case", out var error);

        Assert.Equal(loads, valid);
        if (!loads)
        {
            Assert.Contains("content/levels/Case.json: the level makes more than 5000 objects", error!.Message);
        }
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void A_level_makes_at_most_1000_physics_bodies(int count, bool loads)
    {
        // One collider per object makes the number of bodies equal to the count, even with no
        // other physics component. At 1001 objects the level is far below the object limit, so
        // only the body limit can refuse it.
        WriteContent("levels/Case.json", Objects(count, """, "components": [{ "type": "BoxCollider" }]"""));

        var valid = SceneLoader.TryValidate("Case", out var error);

        Assert.Equal(loads, valid);
        if (!loads)
        {
            Assert.Contains("more than 1000 physics bodies", error!.Message);
        }
    }

    [Fact]
    public void Prefabs_that_multiply_stop_at_the_object_limit_instead_of_growing()
    {
        // Eight levels of ten instances each would make a hundred million objects.
        for (var depth = 0; depth < 8; depth++)
        {
            // Each prefab holds ten of the next one, so no prefab contains itself and the check
            // for cycles cannot stop this. P0 to P3 account for 1 + 10 + 100 + 1000 = 1111
            // objects, and the ten thousand P4 below them pass the limit.
            var children = string.Join(", ", Enumerable.Repeat($$"""{ "prefab": "P{{depth + 1}}" }""", 10));
            WriteContent($"prefabs/P{depth}.json", $$"""{ "name": "P{{depth}}", "children": [ {{children}} ] }""");
        }

        // The leaf that P7 refers to. Without it the level would also have an unknown prefab as an
        // error.
        WriteContent("prefabs/P8.json", """{ "name": "P8" }""");
        WriteContent("levels/Case.json", """{ "objects": [ { "prefab": "P0" } ] }""");

        var e = Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Case"));

        Assert.Contains("more than 5000 objects", e.Message);
    }

    [Theory]
    [InlineData("pipe", "the path is not a regular file (a pipe, a device or a socket)")]
    [InlineData("device", "the path is not a regular file (a pipe, a device or a socket)")]
    [InlineData("folder", "the path is a folder, not a file")]
    [InlineData("too big", "the file is too big (2,097,153 bytes); the limit is 2 MB")]
    public async Task A_level_path_that_is_no_usable_file_gives_one_message_without_waiting(string kind, string expected)
    {
        // Makes sure the levels folder exists, since File.WriteAllText below does not create
        // folders.
        WriteContent("levels/Other.json", """{ "objects": [] }""");
        var path = SceneFiles.LevelPath("Case");
        // A false result leads to the oversized file. Its padding is spaces, which JSON allows, so
        // only the size can be the reason for the refusal.
        if (!HostileFiles.TryPut(kind, path))
        {
            // One byte over 2 MB.
            File.WriteAllText(path, """{ "objects": [] }""".PadRight((2 * 1024 * 1024) + 1));
        }

        // Reading the pipe would wait for ever; the time-out turns that into a failure.
        var e = await Task.Run(() => Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Case"))).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Contains("content/levels/Case.json: " + expected, e.Message);
    }

    [Fact]
    public void A_level_file_of_exactly_2_MB_loads()
    {
        // Every character is ASCII and takes one byte, so the file has exactly 2,097,152 bytes:
        // the limit is inclusive.
        WriteContent("levels/Case.json", """{ "objects": [] }""".PadRight(2 * 1024 * 1024));

        Assert.True(SceneLoader.TryValidate("Case", out var error), error?.Message);
    }

    [Fact]
    public void A_file_with_thousands_of_errors_lists_twenty_and_counts_the_rest()
    {
        // One bad position in each of 300 objects gives exactly 300 errors.
        WriteContent("levels/Case.json", Objects(300, """, "position": [1e39, 0, 0]"""));

        var e = Assert.Throws<SceneFileException>(() => SceneLoader.LoadScene("Case"));

        // Errors keeps the full list and only the message is cut short: 20 lines are shown and 300
        // - 20 = 280 are counted.
        Assert.Equal(300, e.Errors.Count);
        Assert.Equal(20, e.Message.Split('\n').Count(l => l.Contains("position: item 0")));
        Assert.EndsWith("... and 280 more", e.Message);
    }

    /// <summary>
    /// Builds a level of objects named O0, O1 and so on. The extra text goes in unchanged after the
    /// name, so it must be empty or start with a comma and continue the JSON object.
    /// </summary>
    private static string Objects(int count, string extra)
    {
        var text = new StringBuilder("{ \"objects\": [");
        for (var i = 0; i < count; i++)
        {
            // The comma goes before each object except the first, because JSON allows none after
            // the last.
            text.Append(i == 0 ? "" : ",").Append("{ \"name\": \"O").Append(i.ToString(CultureInfo.InvariantCulture)).Append('"').Append(extra).Append(" }");
        }

        return text.Append("] }").ToString();
    }
}
