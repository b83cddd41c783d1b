/*
 * Runs the executable's "levels shots" command for levels 1 to 2 and checks the pictures it leaves
 * in a temporary folder: one per level, named by number, and a contact sheet.
 */
using Xunit;

namespace Window.Tests;

public sealed class LevelShotsWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"pindle-shots-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // The constructor only picks the name and makes no folder, so a run that failed early may
        // leave nothing to delete.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }

    [Fact]
    public void Shots_saves_each_level_at_its_start_and_a_contact_sheet_of_them()
    {
        var (code, errors) = PindleProcess.Run("levels", "shots", _dir, "--from", "1", "--to", "2");

        Assert.True(code == 0, $"pindle exited with {code}: {errors}");
        var first = Picture.Load(Path.Combine(_dir, "L_1.png"));
        var second = Picture.Load(Path.Combine(_dir, "L_2.png"));
        Assert.Equal((540, 960), (first.Width, first.Height));
        Assert.True(first.DistinctColours > 50, "the first level's picture is nearly plain");
        var sky = first[270, 40];
        Assert.True(sky.B > 200 && sky.B > sky.R, $"sky: {Picture.Describe(sky)}");
        Assert.True(Picture.IsGreenish(first[270, 900]), $"ground: {Picture.Describe(first[270, 900])}");

        // Two thumbnails 216 wide with 8-pixel gaps, each under a caption line.
        var sheet = Picture.Load(Path.Combine(_dir, "contact-sheet.png"));
        // 8 + 2 * 224 = 456 pixels: a gap before each thumbnail and one after the last.
        Assert.Equal(8 + (2 * (216 + 8)), sheet.Width);
        // x 116 is the middle of the first thumbnail; y is taken from the bottom edge, so the
        // caption's height does not matter.
        Assert.True(Picture.IsGreenish(sheet[8 + 108, sheet.Height - 30]), $"first thumbnail's ground: {Picture.Describe(sheet[8 + 108, sheet.Height - 30])}");
        // One differing pixel in column 270 is enough to tell the levels apart.
        Assert.True(Enumerable.Range(0, 960).Any(y => Picture.Describe(first[270, y]) != Picture.Describe(second[270, y])), "the two levels look the same");
    }
}
