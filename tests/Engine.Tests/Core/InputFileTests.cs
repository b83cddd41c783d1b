/*
 * Checks that InputFile and ScriptedInput refuse unusable paths with an exact message and read
 * files up to their size limit. Each test puts its file in a temporary folder of its own, which
 * Dispose deletes. HostileFiles creates the special kinds of path, and ordinary bad content is
 * written by the test itself.
 */
using Engine.Input;
using Engine.IO;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

/// <summary>Text read from outside the program: regular files only, never more than a limit, and never a wait.</summary>
public sealed class InputFileTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pindle-input-");

    private string PathOf(string name) => Path.Combine(_dir.FullName, name);

    public void Dispose() => _dir.Delete(true);

    [Theory]
    [InlineData("pipe", "is not a regular file (a pipe, a device or a socket)")]
    [InlineData("device", "is not a regular file (a pipe, a device or a socket)")]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("missing", "does not exist")]
    [InlineData("link to nowhere", "does not exist")]
    [InlineData("one byte over", "is too big (101 bytes); the limit is 100 bytes")]
    [InlineData("not text", "is not UTF-8 text (byte 2 does not read)")]
    public async Task Paths_that_are_no_usable_file_are_refused_at_once(string kind, string expected)
    {
        var path = PathOf("input.txt");
        // Kinds that TryPut does not create are written here as plain files, except "missing",
        // which must leave the path empty.
        if (!HostileFiles.TryPut(kind, path) && kind != "missing")
        {
            // 0xFF can never occur in UTF-8, and it stands at index 2, the byte the message names.
            // The other content is one byte over the limit of 100.
            File.WriteAllBytes(path, kind == "not text" ? [(byte)'{', (byte)' ', 0xFF, 0xFE] : new byte[101]);
        }

        // Reading a pipe would wait for a writer for ever; the time-out turns that into a failure.
        var e = await Task.Run(() => Assert.Throws<InputFileException>(() => InputFile.ReadAllText(path, 100))).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal($"'{path}' {expected}.", e.Message);
    }

    [Fact]
    public void A_file_at_the_limit_is_read_whole()
    {
        var path = PathOf("input.txt");
        // The byte order mark takes 3 bytes, so with 97 letters the file is exactly 100 bytes. The
        // mark counts towards the size but is not part of the text returned.
        File.WriteAllText(path, "\uFEFF" + new string('x', 97));

        Assert.Equal(new string('x', 97), InputFile.ReadAllText(path, 100));
    }

    [Theory]
    [InlineData(1024 * 1024, true)]
    [InlineData((1024 * 1024) + 1, false)]
    public void An_input_script_may_be_up_to_1_MB(int bytes, bool reads)
    {
        var path = PathOf("script.txt");
        var line = "0.5 click 540 960\n";
        // Each line is 18 bytes, so 1 MB holds 58254 of them and 4 bytes of '#' padding, which add
        // no events.
        File.WriteAllText(path, string.Concat(Enumerable.Repeat(line, bytes / line.Length)).PadRight(bytes, '#'));

        if (reads)
        {
            // Each click line loads as two events.
            Assert.Equal(2 * (bytes / line.Length), ScriptedInput.Load(path).Count);
        }
        else
        {
            Assert.Throws<InputFileException>(() => ScriptedInput.Load(path));
        }
    }
}
