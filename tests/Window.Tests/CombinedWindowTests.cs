/*
 * Draws one small model twice, as separate parts and with a CombinedMesh on its body, and checks
 * that both pictures show the same thing. Scene builds the model and its camera from a reset
 * engine, and Capture renders that scene to a PNG and loads it back. Capture needs an open raylib
 * window, so the tests open a hidden one around their captures and close it in a finally block.
 * The first test probes chosen world points and then compares the pictures pixel by pixel; the
 * second compares triangle counts with and without a part buried in the body.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using Xunit;
using EngineColor = Engine.Mathematics.Color;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>
/// A model of parts drawn through a combined mesh looks as its parts drawn one by one: every part in its
/// place (an eye on the left only, in front; a horn on the right only), with its colour and light.
/// </summary>
public sealed class CombinedWindowTests : IDisposable
{
    /// <summary>
    /// Used for the window, the engine's screen and the capture alike, so a point from
    /// WorldToScreenPoint is a pixel of the picture without scaling.
    /// </summary>
    private const int Size = 128;
    private static readonly EngineColor _sky = new(0.85f, 0.88f, 0.92f);
    private readonly string _dir = Directory.CreateTempSubdirectory("pindle-combined-").FullName;

    public void Dispose()
    {
        EngineLoop.ResetAll();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_combined_model_shows_its_parts_where_and_as_they_are_drawn_alone()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.HiddenWindow);
        Rl.InitWindow(Size, Size, "combined test");
        Picture alone;
        Picture combined;
        try
        {
            // Both pictures are loaded into memory here, so the checks below can run after the
            // window is closed.
            alone = Capture(false);
            combined = Capture(true);
        }
        finally
        {
            Rl.CloseWindow();
        }

        foreach (var (name, picture) in new[] { ("alone", alone), ("combined", combined) })
        {
            // Built again just for its camera, because Capture resets the engine when it is done.
            // Combined or not makes no difference to the camera, so false serves for both
            // pictures.
            var camera = Scene(false);
            Color At(Vector3 world)
            {
                var p = camera.WorldToScreenPoint(world);
                return picture[(int)p.X, (int)p.Y];
            }

            // The eye's centre is its local position times the body's scale of 3: (-0.6, 0.45,
            // -1.26). Its half depth is 0.06 x 3 = 0.18, so -1.4 lies close to its front at -1.44.
            var eye = At(new Vector3(-0.6f, 0.45f, -1.4f));
            Assert.True(eye.R > 230 && eye.G > 200 && eye.B < 120, $"{name}: the eye, unlit yellow: {Picture.Describe(eye)}");
            // The eye's point mirrored in x. An eye drawn on the wrong side, or on both, would
            // show yellow here instead of the body's blue.
            var noEye = At(new Vector3(0.6f, 0.45f, -1.4f));
            Assert.True(noEye.B > noEye.R + 40 && noEye.B > noEye.G + 40, $"{name}: the body where no eye is: {Picture.Describe(noEye)}");
            // The horn's centre is at (0.9, 1.5, 0) and it leans outwards, so this point is on it.
            // At about 2.0 from the body's centre it is well clear of the body's radius of 1.5,
            // and so is its mirror image below, where sky must show.
            var horn = At(new Vector3(1.05f, 1.7f, 0));
            Assert.True(horn.R < 120 && horn.G < 120, $"{name}: the horn, dark: {Picture.Describe(horn)}");
            var noHorn = At(new Vector3(-1.05f, 1.7f, 0));
            Assert.True(Picture.IsLight(noHorn), $"{name}: the sky where no horn is: {Picture.Describe(noHorn)}");
            EngineLoop.ResetAll();
        }

        var differing = 0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var a = alone[x, y];
                var b = combined[x, y];
                // The channels are bytes, but their difference is an int, so Math.Abs sees the
                // true distance with no wrap-around. A pixel counts as differing when its worst
                // channel is more than 40 off.
                if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 40)
                {
                    differing++;
                }
            }
        }

        // The limit is 16384 / 50 = 327 pixels, about 2 percent. That leaves room for edges that
        // fall a little differently, but not for a part that is missing or misplaced over a larger
        // area.
        Assert.True(differing < Size * Size / 50, $"{differing} of {Size * Size} pixels differ between the parts drawn alone and combined");
    }

    [Fact]
    public void A_part_hidden_inside_a_ball_part_costs_no_triangles()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.HiddenWindow);
        Rl.InitWindow(Size, Size, "combined test");
        long without;
        long with;
        try
        {
            Capture(true);
            // Has to be read before the next Capture, which draws again.
            without = DrawStats.Triangles;
            Capture(true, aHiddenCore: true);
            with = DrawStats.Triangles;
        }
        finally
        {
            Rl.CloseWindow();
        }

        // Two counts of zero would be equal as well, so the comparison below proves nothing unless
        // something was drawn.
        Assert.True(without > 0, "the model was drawn");
        Assert.Equal(without, with);
    }

    private Picture Capture(bool aCombined, bool aHiddenCore = false)
    {
        var camera = Scene(aCombined, aHiddenCore);
        // A second combined capture writes over the first one's file. That does no harm, because
        // the picture is loaded before Capture returns.
        var path = Path.Combine(_dir, aCombined ? "combined.png" : "alone.png");
        using (var renderer = new RaylibRenderer())
        {
            // The backend is a static slot, so it is emptied again before the renderer is disposed
            // at the end of the block.
            ScreenCapture.Backend = renderer;
            Assert.True(ScreenCapture.CaptureToPng(camera, Size, Size, path));
            ScreenCapture.Backend = null;
        }

        EngineLoop.ResetAll();
        return Picture.Load(path);
    }

    /// <summary>
    /// A blue body of radius 1.5 with an unlit yellow eye on its front left and a dark horn on its top right;
    /// with <paramref name="aHiddenCore"/> a red ball deep inside the body, which nothing shows.
    /// </summary>
    private static Camera Scene(bool aCombined, bool aHiddenCore = false)
    {
        EngineLoop.ResetAll();
        Screen.SetSize(Size, Size);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = _sky;
        var body = new GameObject("Body");
        body.Transform.LocalScale = new Vector3(3);
        var bodyMesh = body.AddComponent<MeshRenderer>();
        bodyMesh.Mesh = MeshKind.Sphere;
        bodyMesh.Material.Color = new EngineColor(0.25f, 0.3f, 0.9f);
        // The one difference between the two scenes. The component is added before the eye, horn
        // and core exist, so it cannot know its parts at this moment.
        if (aCombined)
        {
            body.AddComponent<CombinedMesh>();
        }

        var eye = new GameObject("Eye", body.Transform);
        eye.Transform.LocalPosition = new Vector3(-0.2f, 0.15f, -0.42f);
        eye.Transform.LocalScale = new Vector3(0.28f, 0.32f, 0.12f);
        var eyeMesh = eye.AddComponent<MeshRenderer>();
        eyeMesh.Mesh = MeshKind.Sphere;
        eyeMesh.Material.Color = new EngineColor(1f, 0.88f, 0.3f);
        // Without lighting the colour reaches the picture nearly as set, about (255, 224, 76),
        // which is what the eye check's limits of 230, 200 and 120 rest on.
        eyeMesh.Material.Unlit = true;
        var horn = new GameObject("Horn", body.Transform);
        horn.Transform.LocalPosition = new Vector3(0.3f, 0.5f, 0);
        horn.Transform.LocalEulerAngles = new Vector3(0, 0, -25);
        horn.Transform.LocalScale = new Vector3(0.14f, 0.3f, 0.14f);
        var hornMesh = horn.AddComponent<MeshRenderer>();
        hornMesh.Mesh = MeshKind.Capsule;
        hornMesh.Material.Color = new EngineColor(0.24f, 0.12f, 0.32f);
        if (aHiddenCore)
        {
            // In the body's own units its radius is 0.5. The core's centre is about 0.11 off and
            // its longest half axis is 0.3, so it reaches at most 0.41 and stays wholly inside.
            var core = new GameObject("Core", body.Transform);
            core.Transform.LocalPosition = new Vector3(0.05f, -0.1f, 0);
            core.Transform.LocalScale = new Vector3(0.5f, 0.4f, 0.6f);
            var coreMesh = core.AddComponent<MeshRenderer>();
            coreMesh.Mesh = MeshKind.Sphere;
            coreMesh.Material.Color = new EngineColor(0.9f, 0.1f, 0.1f);
        }

        return camera;
    }
}
