using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Xunit;
using EngineColor = Engine.Mathematics.Color;

namespace Window.Tests;

/// <summary>
/// The game area looks the same whether it fills the window (drawn straight into it) or is letterboxed in
/// a wider one (drawn into a texture put in its place): in its place, centred between dark bars, and a
/// translucent widget over the world keeps its colour instead of letting the window's dark background through.
/// </summary>
public sealed class LetterboxWindowTests : IDisposable
{
    private static readonly EngineColor _sky = new(0.5f, 0.75f, 0.95f);
    private readonly string _dir = Directory.CreateTempSubdirectory("pindle-letterbox-").FullName;

    public void Dispose()
    {
        EngineLoop.ResetAll();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_letterboxed_game_area_shows_what_a_window_it_fills_shows()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        var filled = Shot("filled", 270, 480);
        var boxed = Shot("boxed", 500, 480);

        // The area of the wider window is 270 x 480 at x 115.
        Assert.Equal((270, 480), (filled.Width, filled.Height));
        var bar = boxed[20, 240];
        Assert.True(bar.R < 30 && bar.G < 30 && bar.B < 40, "the bar beside the area: " + Picture.Describe(bar));
        foreach (var (x, y, what) in new[] { (135, 60, "the sky"), (135, 240, "the translucent panel over the sky") })
        {
            var a = filled[x, y];
            var b = boxed[x + 115, y];
            Assert.True(
                Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) <= 2,
                $"{what}: {Picture.Describe(a)} when the area fills the window, {Picture.Describe(b)} letterboxed");
        }

        var panel = filled[135, 240];
        Assert.True(panel.R > 150 && panel.G > 150 && panel.B > 150, "the white panel at half opacity over the sky stays light: " + Picture.Describe(panel));
    }

    /// <summary>A window of the given size over a sky with a white panel at half opacity across the middle third of the area.</summary>
    private Picture Shot(string aName, int aWidth, int aHeight)
    {
        EngineLoop.ResetAll();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = _sky;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.Transform);
        var rect = panel.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, 1 / 3f);
        rect.AnchorMax = new Vector2(1, 2 / 3f);
        rect.SizeDelta = Vector2.Zero;
        panel.AddComponent<Image>().Color = new EngineColor(1, 1, 1, 0.5f);

        var path = Path.Combine(_dir, aName + ".png");
        var frames = 0;
        var code = WindowHost.Run(new WindowOptions { Width = aWidth, Height = aHeight, Title = "letterbox test", ScreenshotPath = path, QuitWhen = () => ++frames >= 3 });
        Assert.Equal(0, code);
        return Picture.Load(path);
    }
}
