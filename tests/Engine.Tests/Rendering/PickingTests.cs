/*
 * Checks that drawing and physics agree on where things are. Four tilted and scaled boxes are
 * placed before a pitched camera, each centre is projected to a pixel, and a ray cast back through
 * that pixel must hit the collider of the same object.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class PickingTests : EngineTest
{
    [Fact]
    public void A_ray_cast_through_the_pixel_an_object_is_drawn_at_hits_that_object()
    {
        var cameraObject = Make("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 1.6f, -11f);
        cameraObject.Transform.Rotation = Rotation.Euler(6f, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        var placed = new (string Name, Vector3 Position, Vector3 Scale, float Tilt)[]
        {
            ("Ball", new Vector3(0.6f, -0.55f, 0), new Vector3(1.3f), 0),
            ("Crate", new Vector3(-2.4f, -0.55f, 0), new Vector3(1.3f), 25f),
            ("Box", new Vector3(2.6f, -0.7f, 0.2f), new Vector3(1f), -20f),
            ("Plank", new Vector3(-1.6f, 1.2f, 0), new Vector3(3.4f, 0.35f, 1), -14f),
        };
        foreach (var (name, position, scale, tilt) in placed)
        {
            var target = Make(name);
            target.Transform.Position = position;
            target.Transform.LocalScale = scale;
            target.Transform.Rotation = Rotation.Euler(0, 0, tilt);
            // The box mesh matches the box collider, so the drawn shape and the hit shape are the
            // same.
            target.AddComponent<MeshRenderer>().Mesh = MeshKind.Box;
            target.AddComponent<BoxCollider>();
        }

        Frame();

        foreach (var (name, position, _, _) in placed)
        {
            var pixel = camera.WorldToScreenPoint(position);

            // The full name is needed because inside the Engine namespaces a bare Physics means
            // the namespace Engine.Physics, not the class.
            Assert.True(Engine.Physics.Physics.Raycast(camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y)), out var hit), $"nothing hit at {name}'s pixel");
            Assert.Equal(name, hit.GameObject.Name);
        }
    }
}
