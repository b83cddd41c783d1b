/*
 * Checks how a CombinedMesh gathers the renderers of a small model into one shape. Reading Shape
 * does the gathering and marks each renderer it took through CombinedInto; Refresh clears that
 * until Shape is read again. The tests look at part order, placement and colour, at copies sharing
 * one shape, and at renderers that must be left out. Most start from MakeCreature, whose three
 * parts come out in the order body, eye, horn.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class CombinedMeshTests : EngineTest
{
    /// <summary>A body with an unlit eye in front and a turned horn, the shape of a small creature.</summary>
    private GameObject MakeCreature()
    {
        var body = Make("Body");
        body.Transform.LocalScale = new Vector3(0.55f);
        body.AddComponent<MeshRenderer>().Mesh = MeshKind.Sphere;
        body.GetComponent<MeshRenderer>()!.Material.Color = Color.Blue;
        // Added before the eye and horn exist, so the parts cannot be settled at this moment; they
        // are found when Shape is read.
        body.AddComponent<CombinedMesh>();
        var eye = Make("Eye", body);
        eye.Transform.LocalPosition = new Vector3(-0.2f, 0.15f, -0.42f);
        eye.Transform.LocalScale = new Vector3(0.28f, 0.32f, 0.12f);
        var eyeMesh = eye.AddComponent<MeshRenderer>();
        eyeMesh.Mesh = MeshKind.Sphere;
        eyeMesh.Material.Color = Color.Yellow;
        eyeMesh.Material.Unlit = true;
        var horn = Make("Horn", body);
        horn.Transform.LocalPosition = new Vector3(0.3f, 0.5f, 0);
        horn.Transform.LocalEulerAngles = new Vector3(0, 0, -25);
        horn.Transform.LocalScale = new Vector3(0.14f, 0.3f, 0.14f);
        horn.AddComponent<MeshRenderer>().Mesh = MeshKind.Capsule;
        return body;
    }

    [Fact]
    public void The_parts_are_taken_in_the_models_own_space_with_their_colours_and_light()
    {
        var body = MakeCreature();
        // Moved and turned away from the origin, so a part placed in world space by mistake would
        // fail the checks below.
        body.Transform.Position = new Vector3(3, -2, 1);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);

        var shape = body.GetComponent<CombinedMesh>()!.Shape!;

        Assert.Equal([MeshKind.Sphere, MeshKind.Sphere, MeshKind.Capsule], shape.Parts.Select(p => p.Mesh));
        // The model's own scale of 0.55 is not part of the shape, so its first part sits at
        // identity.
        Assert.Equal(Matrix4x4.Identity, shape.Parts[0].Placement);
        var eye = shape.Parts[1];
        // For the same reason the eye keeps its local position unscaled.
        Assert.Equal(new Vector3(-0.2f, 0.15f, -0.42f), eye.Placement.Translation);
        Assert.Equal(Color.Yellow, eye.Color);
        Assert.True(eye.Unlit);
        Assert.False(shape.Parts[0].Unlit);

        // Parts in model space: the model's world placement times a part gives the part's world placement.
        var horn = body.Transform.Find("Horn")!;
        // Vectors are rows in System.Numerics, so the part's placement comes first and the model's
        // world matrix second.
        var world = shape.Parts[2].Placement * body.Transform.LocalToWorldMatrix;
        Assert.True(Vector3.Distance(horn.Position, world.Translation) < 1e-5f);
        Assert.All(body.GetComponentsInChildren<MeshRenderer>(), r => Assert.Same(body.GetComponent<CombinedMesh>(), r.CombinedInto));
    }

    [Fact]
    public void Copies_of_one_template_standing_anywhere_share_one_shape()
    {
        var template = MakeCreature();
        var a = GameObject.Instantiate(template, new Vector3(-4.61f, 15.56f, 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2.1f));
        var b = GameObject.Instantiate(template, new Vector3(3.29f, 16.6f, -0.46f), Quaternion.Identity);

        // Same instance, not just equal content: where a copy stands and how it is turned must not
        // lead to a separate shape.
        Assert.Same(a.GetComponent<CombinedMesh>()!.Shape, b.GetComponent<CombinedMesh>()!.Shape);
        // Two nulls would also count as the same, so this rules that out.
        Assert.NotNull(a.GetComponent<CombinedMesh>()!.Shape);
    }

    [Fact]
    public void Transparent_textured_and_outlined_parts_keep_drawing_on_their_own()
    {
        var body = MakeCreature();
        var ghost = Make("Ghost", body).AddComponent<MeshRenderer>();
        ghost.Material.Transparent = true;
        var pictured = Make("Pictured", body).AddComponent<MeshRenderer>();
        pictured.Material.Texture = Texture.FromFile("pictures/dot.png");
        var outlined = Make("Outlined", body).AddComponent<MeshRenderer>();
        outlined.GameObject.AddComponent<Outline>();

        var shape = body.GetComponent<CombinedMesh>()!.Shape!;

        // Six renderers hang on the model, but only body, eye and horn are taken. The other three
        // keep a null CombinedInto.
        Assert.Equal(3, shape.Parts.Length);
        Assert.All(new[] { ghost, pictured, outlined }, r => Assert.Null(r.CombinedInto));
    }

    [Fact]
    public void Refresh_takes_a_changed_colour_and_gives_the_parts_back_meanwhile()
    {
        var body = MakeCreature();
        var combined = body.GetComponent<CombinedMesh>()!;
        var before = combined.Shape!;
        var eye = body.Transform.Find("Eye")!.GameObject.GetComponent<MeshRenderer>()!;

        eye.Material.Color = Color.Red;
        combined.Refresh();

        // Must be checked before Shape is read again, because that read claims the renderer once
        // more.
        Assert.Null(eye.CombinedInto);
        var after = combined.Shape!;
        // A new object is required, since other copies may share the old shape and must keep its
        // colours.
        Assert.NotSame(before, after);
        Assert.Equal(Color.Red, after.Parts[1].Color);
        Assert.Same(combined, eye.CombinedInto);
    }
}
