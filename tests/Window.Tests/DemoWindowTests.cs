/*
 * Runs the real executable with a screenshot option and checks the pixels of the picture it
 * leaves. Shoot starts the process, insists on exit code 0 and loads the PNG. Where to look is
 * worked out in this process: PixelOf asks the demo camera about world points, and PixelOfCanvas
 * scales canvas points. One more test runs headless with an unreadable input script and checks the
 * exit code and message instead.
 */
using System.Numerics;
using App;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Window.Tests;

public sealed class DemoWindowTests : IDisposable
{
    /// <summary>
    /// Holds screenshots, scripts and the game's own data, since it is also passed as --data-dir;
    /// the runs thus leave the user's saved state alone.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"pindle-window-{Guid.NewGuid():N}");

    public DemoWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        EngineLoop.ResetAll();
        Directory.Delete(_dir, true);
    }

    /// <summary>Where the engine's camera model says a world point is drawn in the 540 x 960 window.</summary>
    private static (int X, int Y) PixelOf(Vector3 world)
    {
        // The engine's state is process-wide, so it is reset before building the scene and again
        // after, leaving nothing behind for the next call or test.
        EngineLoop.ResetAll();
        var demo = DemoScene.Build(withPanel: false);
        var p = demo.Camera.WorldToScreenPoint(world);
        EngineLoop.ResetAll();
        return ((int)p.X, (int)p.Y);
    }

    /// <summary>
    /// Scales the 1080 x 1920 canvas to the default window and drops fractions: at 540 x 960,
    /// canvas (540, 1076) becomes pixel (270, 538).
    /// </summary>
    private static (int X, int Y) PixelOfCanvas(Vector2 canvas) =>
        ((int)(canvas.X * Screen.DefaultWidth / 1080f), (int)(canvas.Y * Screen.DefaultHeight / 1920f));

    private Picture Shoot(string name, params string[] extra)
    {
        var path = Path.Combine(_dir, name + ".png");
        // The extra arguments go first, so that the "demo" command leads the line. The run ends
        // after two seconds, so scripted input has to come earlier than that to show in the
        // picture.
        var args = new List<string>(extra) { "--quit-after", "2", "--screenshot", path, "--data-dir", _dir };
        var (code, errors) = PindleProcess.Run([.. args]);
        Assert.True(code == 0, $"pindle exited with {code}: {errors}");
        Assert.True(File.Exists(path), $"no screenshot was written: {errors}");
        return Picture.Load(path);
    }

    [Fact]
    public void The_demo_shows_the_ball_the_ground_the_panel_and_the_button_where_the_camera_puts_them()
    {
        var picture = Shoot("demo", "demo");
        Assert.Equal((540, 960), (picture.Width, picture.Height));

        var ball = PixelOf(DemoScene.BallPosition);
        var ground = PixelOf(new Vector3(-0.5f, -1.6f, -1.5f));
        // Canvas offsets are halved on the way to pixels: this probe is 100 pixels left of the
        // button's centre, the panel's 190 left and 50 up.
        var button = PixelOfCanvas(DemoScene.ButtonCenter + new Vector2(-200, 0));
        var panel = PixelOfCanvas(DemoScene.PanelCenter + new Vector2(-380, -100));

        Assert.True(Picture.IsReddish(picture[ball.X, ball.Y]), $"ball at {ball}: {Picture.Describe(picture[ball.X, ball.Y])}");
        Assert.True(Picture.IsGreenish(picture[ground.X, ground.Y]), $"ground at {ground}: {Picture.Describe(picture[ground.X, ground.Y])}");
        Assert.True(Picture.IsGreenish(picture[button.X, button.Y]), $"button at {button}: {Picture.Describe(picture[button.X, button.Y])}");
        Assert.True(Picture.IsLight(picture[panel.X, panel.Y]), $"panel at {panel}: {Picture.Describe(picture[panel.X, panel.Y])}");
    }

    [Fact]
    public void A_scripted_click_on_the_button_turns_the_ball_blue()
    {
        var script = Path.Combine(_dir, "click.txt");
        // A script line is a time in seconds, an action and its canvas coordinates. The click at
        // 1.0 leaves a second before the run ends for the ball to change.
        File.WriteAllText(script, $"# click the demo button\n1.0 click {DemoScene.ButtonCenter.X} {DemoScene.ButtonCenter.Y}\n");

        // The same scene without the click; it shows that the ball starts red, so blue afterwards
        // is the click's doing.
        var before = Shoot("before", "demo");
        var after = Shoot("after", "demo", "--input", script);

        var ball = PixelOf(DemoScene.BallPosition);
        Assert.True(Picture.IsReddish(before[ball.X, ball.Y]), Picture.Describe(before[ball.X, ball.Y]));
        Assert.True(Picture.IsBluish(after[ball.X, ball.Y]), Picture.Describe(after[ball.X, ball.Y]));
    }

    [Fact]
    public void The_default_start_writes_a_screenshot_that_is_not_a_blank_frame()
    {
        var picture = Shoot("default");

        // Two seconds in, the game is still on its loading picture: a sky backdrop with the light title.
        Assert.True(picture.DistinctColours > 50, $"only {picture.DistinctColours} colours");
        var corner = picture[10, 10];
        Assert.True(corner.B > 150 && corner.B > corner.R && corner.B > corner.G, $"backdrop: {Picture.Describe(corner)}");
        // Counts light pixels in rows 288 to 479 of the 960, across the full width. Demanding more
        // than 500 of those 103,680 leaves the title's exact shape and place open.
        var lightInTitleBand = 0;
        for (var x = 0; x < picture.Width; x++)
        {
            for (var y = picture.Height * 3 / 10; y < picture.Height / 2; y++)
            {
                lightInTitleBand += Picture.IsLight(picture[x, y]) ? 1 : 0;
            }
        }

        Assert.True(lightInTitleBand > 500, $"title pixels: {lightInTitleBand}");
    }

    [Fact]
    public void A_script_that_does_not_read_stops_the_run_with_a_message()
    {
        var script = Path.Combine(_dir, "bad.txt");
        // "soon" stands where a time in seconds belongs, so the very first line cannot be read.
        File.WriteAllText(script, "soon click 1 2\n");

        // Calls the process directly because Shoot would fail on the non-zero exit code that is
        // expected here.
        var (code, errors) = PindleProcess.Run("demo", "--headless", "--quit-after", "1", "--input", script, "--data-dir", _dir);

        Assert.Equal(2, code);
        Assert.Contains("line 1", errors);
    }
}
