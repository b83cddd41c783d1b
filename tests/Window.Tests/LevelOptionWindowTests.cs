/*
 * Starts the built executable with --level through PindleProcess and judges it from outside, by
 * its exit code, its error text and a screenshot read back with Picture. xUnit makes a new
 * instance for each test, so each gets its own temporary folder, handed to the program as its data
 * folder.
 */
using Xunit;

namespace Window.Tests;

public sealed class LevelOptionWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"pindle-level-{Guid.NewGuid():N}");

    public LevelOptionWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_level_named_on_the_command_line_opens_directly()
    {
        var path = Path.Combine(_dir, "level.png");

        var (code, errors) = PindleProcess.Run("--level", "Corvel_Sample", "--quit-after", "7", "--screenshot", path, "--data-dir", _dir);

        Assert.True(code == 0, $"pindle exited with {code}: {errors}");
        var picture = Picture.Load(path);
        // Rows count downward from the top, so y 100 lies high in the picture and y 700 low.
        var sky = picture[270, 100];
        var ground = picture[270, 700];
        Assert.True(sky.B > 200 && sky.B > sky.R, $"sky: {Picture.Describe(sky)}");
        Assert.True(ground.G > ground.R && ground.G > ground.B * 2, $"the first location's ground: {Picture.Describe(ground)}");
    }

    [Fact]
    public void An_unknown_level_stops_with_the_close_names()
    {
        // The last two letters are swapped, so the name matches no level yet stays near enough to
        // be suggested.
        var (code, errors) = PindleProcess.Run("--level", "Corvel_Sampel", "--headless", "--quit-after", "1", "--data-dir", _dir);

        Assert.Equal(2, code);
        Assert.Contains("No level named 'Corvel_Sampel' in content/levels. Close names: Corvel_Sample.", errors);
    }
}
