using System.Numerics;
using Engine.Hosting;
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
        var demo = DemoScene.Build(withPanel: false);
        var names = new[] { "Ball", "Crate", "Box", "Plank" };
        foreach (var name in names)
        {
            var target = GameObject.Find(name)!;
            target.AddComponent<BoxCollider>();
        }

        Frame();

        foreach (var name in names)
        {
            var target = GameObject.Find(name)!;
            var pixel = demo.Camera.WorldToScreenPoint(target.Transform.Position);

            Assert.True(Engine.Physics.Physics.Raycast(demo.Camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y)), out var hit), $"nothing hit at {name}'s pixel");
            Assert.Equal(name, hit.GameObject.Name);
        }
    }
}
