/*
 * Renders one translucent box with a rim through the real renderer into a PNG, then samples three
 * points: on the rim, inside the box and in the sky. The scene is built first, the hidden window
 * and renderer exist only for the capture, and the pixels are checked after the window is closed.
 * Sample points are given in world units and projected through the same camera that took the
 * picture.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using Xunit;
using EngineColor = Engine.Mathematics.Color;
using Material = Engine.Rendering.Material;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>A material's rim draws a band around a transparent mesh's silhouette and leaves its inside see-through.</summary>
public sealed class RimWindowTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"pindle-rim-{Guid.NewGuid():N}.png");

    public void Dispose()
    {
        EngineLoop.ResetAll();
        File.Delete(_path);
    }

    [Fact]
    public void A_rimmed_translucent_box_shows_a_dark_band_at_its_edge_and_the_pale_fill_inside()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        EngineLoop.ResetAll();
        var sky = new EngineColor(0.85f, 0.88f, 0.92f);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = sky;
        var box = new GameObject("Box");
        // Scaling a unit box puts its side edges at x -2 and 2 and its front face, the one towards
        // the camera, at z -0.15.
        box.Transform.LocalScale = new Vector3(4, 2, 0.3f);
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material("asleep")
        {
            Color = new EngineColor(1f, 0.95f, 0.9f, 0.55f),
            Transparent = true,
            Unlit = true,
            RenderQueue = Material.TransparentQueue,
            RimColor = new EngineColor(0.1f, 0.09f, 0.16f),
            RimWidth = 0.12f,
        };

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Must come before InitWindow, which reads the flags. The window is there for its graphics
        // context; the picture's size comes from Screen, not from 64 by 64.
        Rl.SetConfigFlags(ConfigFlags.HiddenWindow);
        Rl.InitWindow(64, 64, "rim test");
        try
        {
            // Disposed at the end of the try block, before the finally closes the window, so its
            // graphics resources go while the context still exists.
            using var renderer = new RaylibRenderer();
            ScreenCapture.Backend = renderer;
            Assert.True(ScreenCapture.CaptureToPng(camera, Screen.Width, Screen.Height, _path));
            // Cleared so that the static property does not keep a renderer that is about to be
            // disposed.
            ScreenCapture.Backend = null;
        }
        finally
        {
            Rl.CloseWindow();
        }

        var picture = Picture.Load(_path);
        // Projects a point on the front face's plane to a pixel; the casts drop the fraction.
        Color At(float x, float y)
        {
            var p = camera.WorldToScreenPoint(new Vector3(x, y, -0.15f));
            return picture[(int)p.X, (int)p.Y];
        }

        // The edge is at 2 and the rim is 0.12 wide, so 2.06 is the middle of the band.
        var band = At(2.06f, 0);
        Assert.True(band.R < 80 && band.G < 80 && band.B < 90, "the edge: " + Picture.Describe(band));
        var inside = At(0.5f, 0.2f);
        // Plain blending of the fill at 0.55 over the sky gives red 0.55 * 1 + 0.45 * 0.85 = 0.93,
        // about 238, far above the limit; an inside darkened by the rim colour would fall short.
        Assert.True(inside.R > 180 && inside.G > 180 && inside.B > 180, "the inside: " + Picture.Describe(inside));
        var outside = At(3.5f, 0);
        // The background's red 0.85 and blue 0.92 times 255 give 217 and 235; 12 is the tolerance.
        Assert.True(Math.Abs(outside.R - 217) < 12 && Math.Abs(outside.B - 235) < 12, "the sky: " + Picture.Describe(outside));
    }
}
