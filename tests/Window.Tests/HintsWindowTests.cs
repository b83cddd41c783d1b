/*
 * Plays levels in the game and judges the screenshots by pixel colour. The constructor builds a
 * temporary content folder and points PINDLE_CONTENT at it, so it must finish before a test calls
 * Play. Play runs the game on one level, optionally with a click script, until a given second, and
 * loads the screenshot. The tests then pass small pixel boxes to Any with a colour predicate, so
 * their coordinates hold only for the picture size and level layout they were measured on.
 */
using Raylib_cs;
using Xunit;

namespace Window.Tests;

/// <summary>
/// The arrow, laser and tutorial test levels played in the window by scripted clicks, from a content
/// folder made of the shipped content and those levels.
/// </summary>
public sealed class HintsWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"pindle-hints-{Guid.NewGuid():N}");
    /// <summary>
    /// Kept because the variable belongs to the whole process; Dispose puts it back, and a null
    /// here removes it again.
    /// </summary>
    private readonly string? _savedContent = Environment.GetEnvironmentVariable("PINDLE_CONTENT");

    public HintsWindowTests()
    {
        Directory.CreateDirectory(_dir);
        var content = Path.Combine(_dir, "content");
        Copy(Path.Combine(RepositoryRoot(), "content"), content);
        // Must follow the shipped copy: Copy overwrites, so a test level replaces a shipped one of
        // the same name.
        Copy(Path.Combine(RepositoryRoot(), "tests", "Game.Tests", "Hints", "Levels"), Path.Combine(content, "levels"));
        Environment.SetEnvironmentVariable("PINDLE_CONTENT", content);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PINDLE_CONTENT", _savedContent);
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void The_ball_rolls_through_the_arrow_and_the_camera_shows_the_second_screen()
    {
        // The run quits at 5.5, before the click at 6.0, so this picture shows the untouched
        // level; the second run repeats the script but lasts until 11.5.
        var before = Play("HintsTwoScreens", 5.5, "6.0 click 540 1036");
        Assert.True(Any(before, 440, 590, 530, 650, IsArrowYellow), "the arrow stands at the right edge of the first screen");

        var after = Play("HintsTwoScreens", 11.5, "6.0 click 540 1036");
        Assert.False(Any(after, 440, 590, 530, 650, IsArrowYellow), "the arrow is gone");
        Assert.True(Any(after, 330, 670, 400, 720, IsBallOrange), "the ball lies in the pit of the second screen");
        Assert.True(IsStone(after[405, 560]), $"the pit wall stands at the right: {Picture.Describe(after[405, 560])}");
    }

    [Fact]
    public void The_beam_ends_at_the_woken_crate()
    {
        var picture = Play("HintsLaser", 7.0, "6.0 click 414 1314");

        // Left and right are equal, so the box is a single column, x 100 with y 650 to 675, which
        // a horizontal beam has to cross. The same rows at x 300 then tell whether it got past the
        // crate.
        Assert.True(Any(picture, 100, 650, 100, 675, Picture.IsReddish), "the low beam leaves its emitter");
        Assert.True(Any(picture, 100, 650, 100, 675, Picture.IsLight), "with its bright core");
        Assert.False(Any(picture, 300, 650, 300, 675, Picture.IsReddish), "and stops at the crate");
        Assert.True(Any(picture, 300, 482, 300, 507, Picture.IsReddish), "the high beam crosses the screen");
    }

    [Fact]
    public void The_tutorial_hand_plays_below_the_ball()
    {
        var picture = Play("HintsIntro", 7.3, null);

        Assert.True(Any(picture, 240, 730, 340, 830, IsCuffBlue), "the hand's blue cuff shows below the ball");
        Assert.True(Any(picture, 250, 690, 340, 800, Picture.IsLight), "the glove points up at the ball");
    }

    private Picture Play(string aLevel, double aSeconds, string? aScript)
    {
        // Level and seconds together name the files, keeping two runs of one level in the same
        // test apart.
        var shot = Path.Combine(_dir, $"{aLevel}-{aSeconds}.png");
        var data = Path.Combine(_dir, $"data-{aLevel}-{aSeconds}");
        // Invariant formatting keeps 5.5 from becoming "5,5" under a comma culture.
        List<string> args = ["--level", aLevel, "--quit-after", aSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data];
        if (aScript is not null)
        {
            var script = Path.Combine(_dir, $"{aLevel}-{aSeconds}.txt");
            File.WriteAllText(script, aScript + "\n");
            args.AddRange(["--input", script]);
        }

        var (code, errors) = PindleProcess.Run([.. args]);
        Assert.True(code == 0, $"pindle exited with {code}: {errors}");
        return Picture.Load(shot);
    }

    /// <summary>
    /// Both bounds are inclusive, and one matching pixel is enough.
    /// </summary>
    private static bool Any(Picture aPicture, int aLeft, int aTop, int aRight, int aBottom, Func<Color, bool> aTest)
    {
        for (var y = aTop; y <= aBottom; y++)
        {
            for (var x = aLeft; x <= aRight; x++)
            {
                if (aTest(aPicture[x, y]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool IsArrowYellow(Color c) => c.R > 220 && c.G > 160 && c.B < 90;

    /// <summary>
    /// Overlaps with IsArrowYellow: (230, 170, 50) passes both, so the box searched has to tell
    /// ball from arrow.
    /// </summary>
    private static bool IsBallOrange(Color c) => c.R > 200 && c.G is > 90 and < 180 && c.B < 80;

    private static bool IsCuffBlue(Color c) => c.B > 200 && c.R < 110 && c.G is > 100 and < 180;

    /// <summary>
    /// Accepts near-grey of middle brightness: (120, 110, 90) passes with differences of 10 and 20.
    /// </summary>
    private static bool IsStone(Color c) => Math.Abs(c.R - c.G) < 25 && Math.Abs(c.G - c.B) < 30 && c.R is > 60 and < 170;

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until a parent holds the test levels.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "tests", "Game.Tests", "Hints", "Levels")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The repository (with tests/Game.Tests/Hints/Levels) was not found above " + AppContext.BaseDirectory);
    }

    private static void Copy(string aFrom, string aTo)
    {
        foreach (var file in Directory.EnumerateFiles(aFrom, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(aTo, Path.GetRelativePath(aFrom, file));
            // File.Copy does not create folders, so each file's target folder is made first; empty
            // source folders are not reproduced.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
