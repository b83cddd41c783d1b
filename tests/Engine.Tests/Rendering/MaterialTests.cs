/*
 * Checks how mesh renderers share, copy and release materials, and when they are listed for
 * drawing. A renderer starts out pointing at a shared material. Going through Material gives it a
 * copy of its own, which SharedMaterial then returns, and assigning SharedMaterial puts a shared
 * one back. The remaining tests cover the choice of the transparent pass and the entries of
 * RenderRegistry.Meshes.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : EngineTest
{
    [Fact]
    public void Changing_one_objects_material_leaves_the_others_alone()
    {
        var shared = new Material("Asleep") { Color = Color.Gray };
        var a = Make("A").AddComponent<MeshRenderer>();
        var b = Make("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material makes the copy, before the colour is set on it. Writing through
        // SharedMaterial instead would turn B and the shared material red too.
        a.Material.Color = Color.Red;

        Assert.Equal(Color.Red, a.SharedMaterial.Color);
        Assert.Equal(Color.Gray, b.SharedMaterial.Color);
        Assert.Equal(Color.Gray, shared.Color);
        Assert.True(a.HasOwnMaterial);
        Assert.False(b.HasOwnMaterial);
    }

    [Fact]
    public void Swapping_a_material_replaces_the_own_copy_of_that_object_only()
    {
        var asleep = new Material("Asleep") { Color = Color.Gray };
        var awake = new Material("Awake") { Color = Color.Yellow };
        var a = Make("A").AddComponent<MeshRenderer>();
        var b = Make("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = asleep;
        b.SharedMaterial = asleep;
        // Gives A a red copy first, so that the assignment below has something to discard.
        a.Material.Color = Color.Red;

        a.SharedMaterial = awake;

        Assert.Same(awake, a.SharedMaterial);
        Assert.False(a.HasOwnMaterial);
        Assert.Same(asleep, b.SharedMaterial);
    }

    [Fact]
    public void A_copied_object_gets_its_own_copy_of_an_own_material()
    {
        var a = Make("A").AddComponent<MeshRenderer>();
        a.Material.Color = Color.Blue;

        var copy = GameObject.Instantiate(a.GameObject).GetComponent<MeshRenderer>()!;
        copy.Material.Color = Color.Green;

        Assert.Equal(Color.Blue, a.SharedMaterial.Color);
        Assert.Equal(Color.Green, copy.SharedMaterial.Color);
    }

    /// <summary>
    /// Either condition is enough: the last row leaves the flag off and still expects true, because
    /// its queue lies 10 past TransparentQueue.
    /// </summary>
    [Theory]
    [InlineData(false, Material.OpaqueQueue, false)]
    [InlineData(true, Material.OpaqueQueue, true)]
    [InlineData(false, Material.TransparentQueue + 10, true)]
    public void The_transparent_pass_follows_the_flag_and_the_queue(bool transparent, int queue, bool expected)
    {
        var m = new Material { Transparent = transparent, RenderQueue = queue };
        Assert.Equal(expected, m.IsTransparentPass);
    }

    [Fact]
    public void Renderers_draw_only_while_live()
    {
        var go = Make("Box");
        var r = go.AddComponent<MeshRenderer>();
        Assert.Contains(r, RenderRegistry.Meshes);

        go.SetActive(false);
        Assert.DoesNotContain(r, RenderRegistry.Meshes);

        // Switched on again first, so that the final check tests Destroy and not the earlier
        // deactivation.
        go.SetActive(true);
        GameObject.Destroy(go);
        Frame();
        Assert.DoesNotContain(r, RenderRegistry.Meshes);
    }
}
