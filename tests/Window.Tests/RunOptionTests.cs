/*
 * Runs the executable headless and checks its exit code together with its error text. The first
 * theory feeds it one bad option value per row of BadValues and fills in the other options a run
 * needs; the second varies only the time allowed, so that start-up is either cut short or
 * completes.
 */
using Xunit;

namespace Window.Tests;

/// <summary>
/// The executable's answer to bad option values and to a run that went wrong: a bad value stops the run
/// with exit code 2 and one line; a headless run exits 0 only when start-up completed with nothing
/// unhandled, and 1 with the reason otherwise.
/// </summary>
public sealed class RunOptionTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pindle-options-");

    public void Dispose() => _dir.Delete(true);

    /// <summary>
    /// Each row holds a label for failure messages, the arguments, and a piece of the expected
    /// line. {file} marks the path of a file that exists only once a test instance has its folder,
    /// so the test puts it in later, in arguments and expectation alike.
    /// </summary>
    public static TheoryData<string, string[], string> BadValues => new()
    {
        { "NaN seconds", ["--quit-after", "NaN"], "--quit-after takes a number of seconds of 0 or more (0: never), not 'NaN'." },
        { "endless seconds", ["--quit-after", "Infinity"], "not 'Infinity'." },
        { "negative seconds", ["--quit-after", "-1"], "not '-1'." },
        { "empty data folder", ["--data-dir", ""], "--data-dir takes a folder; it was given an empty value." },
        { "a file as the data folder", ["--data-dir", "{file}"], "--data-dir '{file}' is a file, not a folder." },
        { "a folder below a file", ["--data-dir", "{file}/below"], "--data-dir '{file}/below' cannot be made:" },
        { "empty input", ["--input", ""], "--input takes a script file; it was given an empty value." },
        { "a device as input", ["--input", "/dev/zero"], "--input: '/dev/zero' is not a regular file (a pipe, a device or a socket)." },
        { "not a web address", ["--config-url", "ftp://example.com/config"], "--config-url is not usable: 'ftp://example.com/config' is not an http or https address." },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_option_value_stops_the_run_with_one_line_and_exit_code_2(string what, string[] args, string expected)
    {
        var file = Path.Combine(_dir.FullName, "a-file");
        // An empty regular file is enough: the rows need a path that exists and is not a folder.
        File.WriteAllText(file, "");
        List<string> all = ["--headless", .. args.Select(a => a.Replace("{file}", file, StringComparison.Ordinal))];
        // Added only when the row does not set the option itself, so the bad value stands alone.
        // It also ends the run after a second should a bad value be accepted, instead of leaving
        // it to the 90-second timeout.
        if (!args.Contains("--quit-after"))
        {
            all.AddRange(["--quit-after", "1"]);
        }

        if (!args.Contains("--data-dir"))
        {
            // Keeps the run's data inside the folder that Dispose deletes.
            all.AddRange(["--data-dir", Path.Combine(_dir.FullName, "data")]);
        }

        var (code, errors) = PindleProcess.Run([.. all]);

        Assert.True(code == 2, $"{what}: exit code {code}: {errors}");
        // Single fails on no line as well as on two, so a stack trace or a second message breaks
        // the test.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The expected text may be only part of the line, as with "not '-1'.".
        Assert.Contains(expected.Replace("{file}", file, StringComparison.Ordinal), line);
    }

    /// <summary>
    /// Half a second is too short for start-up and must give 1 with the reason; 8 seconds must be
    /// enough and give 0. Both messages are read from the error stream, the successful one too.
    /// </summary>
    [Theory]
    [InlineData("0.5", 1, "Start-up did not complete within 0.5 s of game-loop time")]
    [InlineData("8", 0, "Start-up complete after")]
    public void A_headless_run_exits_0_only_when_start_up_completed(string seconds, int exitCode, string expected)
    {
        var (code, errors) = PindleProcess.Run("--headless", "--quit-after", seconds, "--data-dir", _dir.FullName);

        Assert.True(code == exitCode, $"exit code {code}: {errors}");
        Assert.Contains(expected, errors);
    }
}
