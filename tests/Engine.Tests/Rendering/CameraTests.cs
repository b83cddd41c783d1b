/*
 * Checks the camera's conversions between world points, screen points and rays, and how the main
 * camera is chosen. MakeCamera builds a posed camera, and the conversion tests run over several
 * poses so that an error in position, pitch or yaw shows up. Points are mostly given in camera
 * space and carried to world space first, so their depth is known in advance.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    public static TheoryData<float, float, float, float, float> Cameras => new()
    {
        // position x, y, z, pitch (x degrees), yaw (y degrees)
        { 0, 0, -10, 0, 0 },
        { 0, 2, -11, 6, 0 },
        { 3, -1, -8, -15, 20 },
        { -5, 4, 2, 30, 135 },
    };

    /// <summary>
    /// Roll is fixed at zero. The default field of view is 60 degrees; tests that work out screen
    /// edges by hand pass 90, where half the view height equals the depth.
    /// </summary>
    private static Camera MakeCamera(float x, float y, float z, float pitch, float yaw, float fov = 60)
    {
        var camera = Make("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(x, y, z);
        camera.Transform.Rotation = Rotation.Euler(pitch, yaw, 0);
        camera.FieldOfView = fov;
        return camera;
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void World_to_screen_and_back_returns_the_point(float x, float y, float z, float pitch, float yaw)
    {
        var camera = MakeCamera(x, y, z, pitch, yaw);
        // A fixed seed gives the same 50 points on each run, so a failure can be repeated.
        var rng = new Random(3);
        for (var i = 0; i < 50; i++)
        {
            // X and Y lie between -3 and 3 and depth between 2 and 32, so the points are always
            // ahead of the camera.
            var local = new Vector3((float)((rng.NextDouble() * 6) - 3), (float)((rng.NextDouble() * 6) - 3), 2 + (float)(rng.NextDouble() * 30));
            var world = camera.Transform.TransformPoint(local);

            var screen = camera.WorldToScreenPoint(world);
            var back = camera.ScreenToWorldPoint(screen);

            // The Z of a screen point is the depth along the camera's view, and the way back needs
            // it to choose one point on the ray.
            Assert.Equal(local.Z, screen.Z, 3);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        }
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_ray_through_a_screen_point_passes_through_what_is_drawn_there(float x, float y, float z, float pitch, float yaw)
    {
        var camera = MakeCamera(x, y, z, pitch, yaw);
        var target = camera.Transform.TransformPoint(new Vector3(1.5f, -0.8f, 12f));
        var pixel = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y));

        // Distance from the target to the ray's line.
        var toTarget = target - ray.Origin;
        // Projecting onto the direction gives the distance to the closest point on the ray, which
        // holds only if the direction has unit length.
        var along = Vector3.Dot(toTarget, ray.Direction);
        var miss = Vector3.Distance(ray.GetPoint(along), target);
        Assert.True(along > 0, "the target lies in front of the ray");
        Assert.True(miss < 1e-3f, $"the ray misses the target by {miss}");
        // The ray starts on the near plane, not at the camera: its origin lies exactly the near
        // distance ahead along the view.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 4);
    }

    [Fact]
    public void Screen_points_have_their_origin_at_the_top_left()
    {
        var camera = MakeCamera(0, 0, -10, 0, 0, fov: 90);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var upRight = camera.WorldToScreenPoint(new Vector3(1, 1, 0));

        Assert.Equal(new Vector2(Screen.Width / 2f, Screen.Height / 2f), new Vector2(centre.X, centre.Y));
        Assert.True(upRight.X > centre.X, "x grows to the right");
        Assert.True(upRight.Y < centre.Y, "y grows downwards");

        // With a 90 degree vertical view, a point 10 units up at depth 10 sits on the top edge.
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0, 10, 0)).Y, 2);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_one_enabled_last()
    {
        Assert.Null(Camera.Main);
        var screens = MakeCamera(0, 0, -10, 0, 0);
        var level = MakeCamera(0, 0, -5, 0, 0);
        // With no tag set, the camera enabled later wins.
        Assert.Same(level, Camera.Main);

        level.Enabled = false;
        Assert.Same(screens, Camera.Main);

        // Enabling it again makes it the latest once more, so the tag has to outrank that order
        // for the next check to pass.
        level.Enabled = true;
        screens.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(screens, Camera.Main);
    }

    [Fact]
    public void A_different_screen_shape_keeps_the_vertical_view()
    {
        var camera = MakeCamera(0, 0, -10, 0, 0, fov: 90);
        // Set after the camera exists, so the camera has to use the current size and not one taken
        // at creation.
        Screen.SetSize(1080, 1920);

        var top = camera.WorldToScreenPoint(new Vector3(0, 10, 0));
        // At depth 10 half the view height is 10 and half the width is 10 * 1080 / 1920 = 5.625,
        // so this point lands on the right edge.
        var side = camera.WorldToScreenPoint(new Vector3(10 * 1080f / 1920f, 0, 0));

        Assert.Equal(0f, top.Y, 2);
        Assert.Equal(1080f, side.X, 1);
    }
}
