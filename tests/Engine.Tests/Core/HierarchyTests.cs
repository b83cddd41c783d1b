/*
 * Checks the object tree: lookup order and activity filtering, deep copies by Instantiate, scene
 * unloading, and world placement through parents. Make, from the test base, creates objects,
 * optionally under a parent, and the private components at the end supply labels, references and
 * counters to inspect. The copy tests build a template holding references both into and out of its
 * own tree, then check that the former point into the copy and the latter stay as they were.
 */
using System.Numerics;
using Engine;
using Engine.Routines;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

public sealed class HierarchyTests : EngineTest
{
    [Fact]
    public void Lookups_follow_hierarchy_order_own_components_first_then_children_depth_first()
    {
        var root = Make("root");
        var a = Make("a", root);
        var a1 = Make("a1", a);
        var b = Make("b", root);
        // Labels are added in an order unlike the tree's, so a lookup that returned components in
        // order of creation would fail.
        Tag(b, "b");
        Tag(a1, "a1");
        Tag(root, "root-1");
        Tag(root, "root-2");
        Tag(a, "a");
        // Only a is switched off, but a1 beneath it becomes inactive in the hierarchy too, so both
        // drop out of the default lookups.
        a.SetActive(false);

        Assert.Equal(["root-1", "root-2", "a", "a1", "b"], Names(root.GetComponentsInChildren<Marker>(includeInactive: true)));
        Assert.Equal(["root-1", "root-2", "b"], Names(root.GetComponentsInChildren<Marker>()));
        Assert.Equal("a", a.GetComponentInChildren<Marker>(includeInactive: true)?.Label);
        // The start object gets no exception: a's own marker is skipped because a is inactive.
        Assert.Null(a.GetComponentInChildren<Marker>());
        Assert.Equal(["root-1", "root-2", "b"], Names(GameObject.FindObjectsOfType<Marker>()));
        Assert.Equal(5, GameObject.FindObjectsOfType<Marker>(includeInactive: true).Count);
        Assert.Same(b, GameObject.Find("b"));
        Assert.Null(GameObject.Find("a1"));
        // Find by path from a transform reaches inactive objects, unlike the lookup by name over
        // the scene just above.
        Assert.Same(a1.Transform, root.Transform.Find("a/a1"));
    }

    [Fact]
    public void Lookups_find_components_by_interface_and_skip_destroyed_ones()
    {
        var root = Make("root");
        var first = Tag(root, "first");
        Tag(Make("child", root), "second");

        Component.Destroy(first);
        // A frame passes before the lookup, so the test says nothing about what a lookup sees in
        // the same frame as Destroy.
        Frame();

        Assert.Equal(["second"], Names(root.GetComponentsInChildren<ILabelled>()));
    }

    [Fact]
    public void A_copy_is_deep_with_references_inside_the_tree_remapped_and_outside_ones_kept()
    {
        var outside = Make("outside");
        var template = Make("template");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = Make("child", template);
        child.Transform.LocalScale = new Vector3(2);
        var inactive = Make("inactive", child);
        inactive.SetActive(false);
        var link = template.AddComponent<Linker>();
        link.Target = child;
        link.Other = outside;
        // The peer sits on an inactive object two levels down, which tests both remapping to a
        // component and the holding back of Awake.
        link.Peer = inactive.AddComponent<Linker>();
        // One list mixes an inside and an outside reference, so remapping has to be decided per
        // element.
        link.Path = [child.Transform, outside.Transform];
        link.Numbers = [1, 2];
        link.Hidden = 7;

        var copy = GameObject.Instantiate(template);
        var copied = copy.GetComponent<Linker>()!;

        var copiedChild = copy.Transform.GetChild(0).GameObject;
        Assert.NotSame(template, copy);
        Assert.Same(copiedChild, copied.Target);
        Assert.Same(outside, copied.Other);
        Assert.Same(copiedChild.Transform.GetChild(0).GameObject.GetComponent<Linker>(), copied.Peer);
        Assert.Equal([copiedChild.Transform, outside.Transform], copied.Path);
        // The array itself must be new; a shared one would let a change in the copy reach the
        // template.
        Assert.NotSame(link.Numbers, copied.Numbers);
        Assert.Equal([1, 2], copied.Numbers);
        Assert.Equal(7, copied.Hidden);
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2)), (copy.Transform.LocalPosition, copiedChild.Transform.LocalScale));
        Assert.False(copiedChild.Transform.GetChild(0).GameObject.ActiveSelf);
        // No frame has run since Instantiate, so the copy's Awake ran within that call, exactly
        // once. The peer's copy is on an inactive object and has not been awakened.
        Assert.Equal(1, copied.Awakes);
        Assert.Equal(0, copied.Peer!.Awakes);
    }

    [Fact]
    public void Records_marked_serialized_are_copied_member_by_member_with_their_references_remapped()
    {
        var template = Make("template");
        var child = Make("child", template);
        var outside = Make("outside");
        var holder = template.AddComponent<Holder>();
        // The references lie inside plain objects in a list, so the copier has to go into each
        // Look to remap Content.
        holder.Looks = [new Look { Content = child, Name = "on" }, new Look { Content = outside, Name = "off" }];
        holder.Single = new Look { Content = child, Name = "one" };

        var copied = GameObject.Instantiate(template).GetComponent<Holder>()!;

        var copiedChild = copied.Transform.GetChild(0).GameObject;
        Assert.NotSame(holder.Looks[0], copied.Looks[0]);
        Assert.Same(copiedChild, copied.Looks[0].Content);
        Assert.Same(outside, copied.Looks[1].Content);
        Assert.Equal(["on", "off"], copied.Looks.Select(l => l.Name));
        Assert.Same(copiedChild, copied.Single!.Content);
        // The template's own record must still point at its own child: remapping changes the copy
        // only.
        Assert.Same(child, holder.Looks[0].Content);
    }

    [Fact]
    public void Deactivating_the_copy_source_does_not_touch_the_copy()
    {
        var template = Make("template");
        var copy = GameObject.Instantiate(template);

        template.SetActive(false);

        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_unloading_their_scene()
    {
        var level = SceneManager.CreateScene("level");
        // The level has to be active before the objects are made, so that they belong to it and
        // unloading would take them both.
        SceneManager.ActiveScene = level;
        var kept = Make("kept");
        var dropped = Make("dropped");
        GameObject.DontDestroyOnLoad(kept);

        SceneManager.Unload(level);
        Frame();

        Assert.True(GameObject.Exists(kept));
        Assert.False(GameObject.Exists(dropped));
    }

    [Fact]
    public void World_placement_composes_down_the_hierarchy_and_is_kept_on_reparenting()
    {
        var parent = Make("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = Make("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned 90 degrees about Y to
        // (2, 0, 0), then moved by the parent's 10 to (12, 0, 0).
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);

        child.Transform.SetParent(null, worldPositionStays: true);
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        // With no parent left, the local values must absorb what the parent contributed: scale 2
        // and a turn of 90 degrees.
        AssertClose(new Vector3(2), child.Transform.LocalScale);
        Assert.Equal(90, child.Transform.EulerAngles.Y, 3);
    }

    /// <summary>
    /// Compares by distance, since turning through 90 degrees in floating point leaves tiny
    /// remainders where the exact result is zero.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static Marker Tag(GameObject o, string label)
    {
        var m = o.AddComponent<Marker>();
        m.Label = label;
        return m;
    }

    /// <summary>
    /// Generic over ILabelled so that it takes results looked up by component type as well as by
    /// interface.
    /// </summary>
    private static List<string> Names<T>(IEnumerable<T> items) where T : ILabelled => items.Select(i => i.Label).ToList();

    internal interface ILabelled
    {
        string Label { get; }
    }

    private sealed class Marker : Component, ILabelled
    {
        public string Label { get; set; } = "";
    }

    [Serialized]
    private sealed class Look
    {
        public GameObject? Content;
        public string Name = "";
    }

    private sealed class Holder : Component
    {
        public List<Look> Looks = [];
        public Look? Single;
    }

    private sealed class Linker : Component
    {
        public GameObject? Target;
        public GameObject? Other;
        public Linker? Peer;
        public List<Transform> Path = new();
        public int[] Numbers = [];

        /// <summary>
        /// The public fields above are copied without any mark; this internal one carries the
        /// attribute, and the copy test expects its value 7 to arrive.
        /// </summary>
        [Serialized]
        internal int Hidden;

        public int Awakes { get; private set; }

        protected internal override void Awake() => Awakes++;
    }
}
