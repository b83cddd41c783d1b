/*
 * Covers the append-only JSON lines file on which the order, size limit and failure rules rest.
 * Each test appends through a callback that writes the members of one object, then reads the file
 * back with Lines, which parses every line and so fails on a damaged one. The size tests count
 * exact bytes, and the failure test redirects the data folder while the file object stays in use.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.IO;
using Xunit;

namespace Platform.Tests;

public class JsonLinesFileTests : PlatformTest
{
    [Fact]
    public void Each_append_is_one_parsed_line_in_order_and_non_finite_numbers_become_texts()
    {
        var file = new JsonLinesFile("events.jsonl");

        file.Append(j => j.WriteNumber("n", 1));
        // JSON has no NaN, so the helper writes the text "NaN" where a finite value stays a
        // number.
        file.Append(j => JsonLinesFile.WriteNumber(j, "x", double.NaN));
        file.Append(j => JsonLinesFile.WriteNumber(j, "x", 2.5));

        var lines = Lines("events.jsonl");
        Assert.Equal(3, lines.Count);
        Assert.Equal(1, lines[0].GetProperty("n").GetInt32());
        Assert.Equal("NaN", lines[1].GetProperty("x").GetString());
        Assert.Equal(2.5, lines[2].GetProperty("x").GetDouble());
    }

    /// <summary>
    /// With a limit of 24 the third line ends exactly on the limit and stays. With 23 it would pass
    /// it, so the first two lines move to events.jsonl.1 and the third starts a new file.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_line_that_would_pass_the_limit_moves_the_file_aside(int aOverBy, bool aRotated)
    {
        // Every line here is {"n":N} and a line break: 8 bytes; two lines and the third make 24.
        var file = new JsonLinesFile("events.jsonl", 24 - aOverBy);
        file.Append(j => j.WriteNumber("n", 1));
        file.Append(j => j.WriteNumber("n", 2));

        file.Append(j => j.WriteNumber("n", 3));

        var rotated = Path.Combine(DataDir, "events.jsonl.1");
        Assert.Equal(aRotated, File.Exists(rotated));
        Assert.Equal(aRotated ? [3] : [1, 2, 3], Lines("events.jsonl").Select(l => l.GetProperty("n").GetInt32()));
    }

    [Fact]
    public void Rotation_keeps_one_older_file_so_the_disk_holds_at_most_twice_the_limit()
    {
        // At 8 bytes a line, two lines fit into 20 and a third would make 24. The file therefore
        // moves aside before 2, 4, 6 and 8, each time replacing the older file, which leaves 6 and
        // 7 there and 8 in the current one.
        var file = new JsonLinesFile("events.jsonl", 20);
        for (var i = 0; i < 9; i++)
        {
            file.Append(j => j.WriteNumber("n", i));
        }

        Assert.Equal([8], Lines("events.jsonl").Select(l => l.GetProperty("n").GetInt32()));
        Assert.Equal([6, 7], Lines("events.jsonl.1").Select(l => l.GetProperty("n").GetInt32()));
        Assert.False(File.Exists(Path.Combine(DataDir, "events.jsonl.2")));
    }

    [Fact]
    public void A_failing_write_is_logged_once_drops_its_lines_and_the_file_recovers()
    {
        var file = new JsonLinesFile("events.jsonl");
        var blocked = Path.Combine(DataDir, "blocked");
        File.WriteAllText(blocked, "a file where the data folder should be");
        // The data folder now points at a plain file, so no file can be created beneath it.
        DataFolder.Override(blocked);

        file.Append(j => j.WriteNumber("n", 1));
        file.Append(j => j.WriteNumber("n", 2));

        Assert.Equal(2, file.DroppedLines);
        // Two lines were dropped, but only the first failure is logged.
        Assert.Single(Logged, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Could not write to events.jsonl", StringComparison.Ordinal));

        // The same object writes again once the folder is back, so it must not hold on to the path
        // from its construction. The dropped lines are not written later.
        DataFolder.Override(DataDir);
        file.Append(j => j.WriteNumber("n", 3));
        Assert.Equal([3], Lines("events.jsonl").Select(l => l.GetProperty("n").GetInt32()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../outside.jsonl")]
    [InlineData("sub/events.jsonl")]
    public void Only_a_plain_file_name_is_accepted(string aName) =>
        Assert.Throws<ArgumentException>(() => new JsonLinesFile(aName));

    [Fact]
    public void Lines_appended_from_many_threads_are_never_interleaved()
    {
        var file = new JsonLinesFile("events.jsonl");
        var text = new string('x', 500);
        // The threads may append in any order, so the numbers are sorted before comparing.
        // Matching 0 to 199 exactly shows that no line was lost or written twice, and the long
        // padding makes a torn write more likely to show.
        Parallel.For(0, 200, i => file.Append(j =>
        {
            j.WriteNumber("n", i);
            j.WriteString("pad", text);
        }));

        var numbers = Lines("events.jsonl").Select(l => l.GetProperty("n").GetInt32()).Order();
        Assert.Equal(Enumerable.Range(0, 200), numbers);
    }
}
