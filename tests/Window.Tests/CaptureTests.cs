/*
 * Renders the demo scene into a PNG half the screen's size, through a renderer living in a hidden
 * window, and reads pixels back. The ball must be where the camera's WorldToScreenPoint puts it,
 * and the panel's button must be missing.
 */
using App;
using Engine;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using Xunit;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

public sealed class CaptureTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"pindle-capture-{Guid.NewGuid():N}.png");

    public void Dispose()
    {
        EngineLoop.ResetAll();
        File.Delete(_path);
    }

    [Fact]
    public void An_off_screen_capture_draws_the_world_where_the_camera_model_puts_it()
    {
        // Throws instead of returning early, so a run without a display shows up as a failure and
        // not as a pass.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        EngineLoop.ResetAll();
        var demo = DemoScene.Build(withPanel: true);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.HiddenWindow);
        // The window supplies the graphics context the renderer needs; its 64 x 64 size has no
        // bearing on the picture's. The renderer is disposed at the end of the try block, before
        // CloseWindow takes that context away.
        Rl.InitWindow(64, 64, "capture test");
        try
        {
            using var renderer = new RaylibRenderer();
            ScreenCapture.Backend = renderer;

            // Half the screen's size: the same shape, so every point lands at half its screen position.
            Assert.True(ScreenCapture.CaptureToPng(demo.Camera, Screen.Width / 2, Screen.Height / 2, _path));
            ScreenCapture.Backend = null;
        }
        finally
        {
            Rl.CloseWindow();
        }

        var picture = Picture.Load(_path);
        var ball = demo.Camera.WorldToScreenPoint(DemoScene.BallPosition);
        var pixel = picture[(int)(ball.X / 2), (int)(ball.Y / 2)];
        Assert.Equal((Screen.Width / 2, Screen.Height / 2), (picture.Width, picture.Height));
        Assert.True(Picture.IsReddish(pixel), Picture.Describe(pixel));

        // The capture holds the world only: where the button is drawn on screen there is sky or ground.
        var button = picture[(int)(DemoScene.ButtonCenter.X / 4), (int)(DemoScene.ButtonCenter.Y / 4)];
        // The button's centre is in canvas units, twice the window's pixels, and the capture is
        // half the window, hence the division by 4. Ground counts as greenish too, so the extra
        // limits on green and red single out the button's brighter colour.
        Assert.False(Picture.IsGreenish(button) && button.G > 170 && button.R < 80, Picture.Describe(button));
    }
}
