/*
 * Loads the Sample and Spawning levels and checks what comes out of them: the tree, the field
 * values, the references, the order of hooks and what unloading removes. Marker and Probe carry
 * the values to compare, and Probe also logs its hooks in the static list Calls. Spawner makes a
 * copy outside its own scene, which shows how far an unload reaches. One test writes and rewrites
 * a level of its own to check that edits are noticed.
 */
using System.Numerics;
using Engine.Content.Scenes;
using Engine.Mathematics;
using Xunit;

namespace Engine.Tests.Scenes;

public sealed class LevelFileLoadTests : SceneTest
{
    [Fact]
    public void Sample_builds_the_tree_with_placements_prefabs_and_overrides()
    {
        var scene = SceneLoader.LoadScene("Sample");

        Assert.Contains(scene, SceneManager.LoadedScenes);
        var root = Assert.Single(scene.Roots);
        Assert.Equal("Root", root.Name);
        Assert.Equal(new Vector3(1, 2, 3), root.Transform.LocalPosition);
        // Compared to three decimals, as a computed angle need not be exactly 90.
        Assert.Equal(90f, root.Transform.LocalEulerAngles.Y, 3);

        var plank1 = root.Transform.Find("Planks/Plank1")!.GameObject;
        var plank2 = root.Transform.Find("Planks/Plank2")!.GameObject;
        Assert.Equal(new Vector3(2, 0.2f, 1), plank1.Transform.LocalScale);
        Assert.Equal(new Vector3(-2, 0, 0), plank1.Transform.LocalPosition);
        Assert.Equal(1, plank1.GetComponent<Marker>()!.Value);
        // The two planks hold different values both here and on their Board, so values set for one
        // instance must not leak into the other.
        Assert.Equal(10, plank2.GetComponent<Marker>()!.Value);
        Assert.Equal(2, plank1.Transform.Find("Board")!.GameObject.GetComponent<Marker>()!.Value);
        Assert.Equal(20, plank2.Transform.Find("Board")!.GameObject.GetComponent<Marker>()!.Value);

        // A path inside the prefab points into its own instance; an override written in the level points by the level's paths.
        Assert.Same(plank1.Transform.Find("Board")!.GameObject, plank1.GetComponent<Probe>()!.Other);
        Assert.Same(root.Transform.Find("Hidden")!.GameObject, plank2.GetComponent<Probe>()!.Other);

        // Find reaches this object although it is inactive.
        var hidden = root.Transform.Find("Hidden")!.GameObject;
        Assert.False(hidden.ActiveSelf);
        Assert.Equal("Secret", hidden.Tag);
        Assert.Equal(Layers.UI, hidden.Layer);
        Assert.False(hidden.GetComponent<Marker>()!.Enabled);
    }

    [Fact]
    public void Sample_sets_every_kind_of_field()
    {
        var root = SceneLoader.LoadScene("Sample").Roots[0];
        var p = root.GetComponent<Probe>()!;
        var planks = root.Transform.Find("Planks")!;

        Assert.Equal(7, p.Count);
        Assert.Equal(2.5f, p.Speed);
        Assert.True(p.Flag);
        Assert.Equal("root", p.Label);
        Assert.Equal(ShapeId.Sphere, p.Shape);
        Assert.Equal(new Vector3(0.5f, 0, -1), p.Offset);
        // The alpha comes from a byte, 128 of 255, or about 0.502, so comparing with 0.5 would
        // fail.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), p.Tint);
        Assert.Equal([1, 2, 3], p.Numbers);
        Assert.Equal(["a", "b"], p.Words);
        Assert.Same(planks.Find("Plank2")!.GameObject, p.Other);
        // A path can fill a field with the object, its Transform or one of its components,
        // depending on the type of the field. The lines around this one cover all three.
        Assert.Same(planks, p.Anchor);
        Assert.Same(planks.Find("Plank1/Board")!.GameObject.GetComponent<Marker>(), p.Mark);
        Assert.Same(planks.Find("Plank2")!.GameObject.GetComponent<Marker>(), p.Marked);
        var step = Assert.Single(p.Steps);
        Assert.Same(root.Transform.Find("Hidden")!.GameObject, step.Target);
        Assert.Equal(0.5f, step.Delay);
        Assert.Equal(42, p.Hidden);
        Assert.Equal(3.5f, p.Weight);
    }

    [Fact]
    public void Hooks_run_after_the_whole_tree_and_its_references_are_set()
    {
        SceneLoader.LoadScene("Sample");

        // Parents come before children, and each object gets OnEnable right after its own Awake.
        // Root already sees Plank2 in its Awake, though Plank2 wakes last, so references must be
        // set before the first hook runs. A dash stands for a reference that is not set.
        Assert.Equal(
            [
                "Awake Root other=Plank2 mark=Board",
                "OnEnable Root",
                "Awake Plank1 other=Board mark=-",
                "OnEnable Plank1",
                "Awake Plank2 other=Hidden mark=-",
                "OnEnable Plank2",
            ],
            Probe.Calls);

        Frame();
        // Start waits for the first frame after loading. Skip(6) passes over the six calls checked
        // above.
        Assert.Equal(["Start Root", "Start Plank1", "Start Plank2"], Probe.Calls.Skip(6));
    }

    [Fact]
    public void Two_loads_of_one_file_make_independent_objects()
    {
        var a = SceneLoader.LoadScene("Sample").Roots[0].GetComponent<Probe>()!;
        var b = SceneLoader.LoadScene("Sample").Roots[0].GetComponent<Probe>()!;

        // Changes the list of one load only. If both loads shared a list taken from the parsed
        // file, the second would now hold a 4 as well.
        a.Numbers.Add(4);
        Assert.Equal([1, 2, 3], b.Numbers);
        Assert.NotSame(a.Other, b.Other);
    }

    [Fact]
    public void An_edited_file_is_read_again()
    {
        WriteContent("levels/Edit.json", """{ "objects": [ { "name": "A", "components": [{ "type": "Marker", "Value": 1 }] } ] }""");
        Assert.Equal(1, SceneLoader.LoadScene("Edit").Roots[0].GetComponent<Marker>()!.Value);

        WriteContent("levels/Edit.json", """{ "objects": [ { "name": "A", "components": [{ "type": "Marker", "Value": 22 }] } ] }""");
        // Moves the write time a minute ahead, so the two versions differ in time even when both
        // writes fall within one step of the file system's clock.
        File.SetLastWriteTimeUtc(Path.Combine(Content.ContentFiles.Root, "levels/Edit.json"), DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(22, SceneLoader.LoadScene("Edit").Roots[0].GetComponent<Marker>()!.Value);
    }

    [Fact]
    public void The_scene_list_is_the_set_of_level_files()
    {
        // Names come without folder or extension, in this order.
        Assert.Equal(["Sample", "Spawning"], SceneLoader.SceneNamesInBuild());
        Assert.True(SceneLoader.Exists("Sample"));
        // The path would lead to a real file, but only a plain name counts as a level.
        Assert.False(SceneLoader.Exists("../levels/Sample"));
        Assert.False(SceneLoader.Exists("Nope"));
    }

    [Fact]
    public void Unloading_takes_the_scene_and_the_copies_its_objects_made_elsewhere()
    {
        var shell = Make("Shell");
        var scene = SceneLoader.LoadScene("Spawning");
        // The Spawner has made its copy by the end of this frame. Before it, Copy may still be
        // null.
        Frame();
        var copy = scene.Roots[1].GetComponent<Spawner>()!.Copy!;
        // The copy lives in the first scene, so removing only the objects of the unloaded scene
        // would miss it.
        Assert.Same(SceneManager.FirstScene, copy.Scene);

        SceneLoader.UnloadScene(scene);

        Assert.True(copy.IsDestroyed);
        Assert.False(shell.IsDestroyed);
        Assert.DoesNotContain(scene, SceneManager.LoadedScenes);
        // Only Shell is left, which shows that the unload took the copy and nothing else from this
        // scene.
        Assert.Equal(1, SceneManager.FirstScene.CountObjects());
    }

    [Fact]
    public void A_copy_kept_for_the_whole_run_survives_the_unload()
    {
        var scene = SceneLoader.LoadScene("Spawning");
        Frame();
        var copy = scene.Roots[1].GetComponent<Spawner>()!.Copy!;
        // Must come before the unload, which would otherwise destroy the copy as in the test
        // above.
        GameObject.DontDestroyOnLoad(copy);

        SceneLoader.UnloadScene(scene);

        Assert.False(copy.IsDestroyed);
    }
}
