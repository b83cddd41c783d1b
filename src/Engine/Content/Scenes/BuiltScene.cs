/*
 * Turns a scene plan into objects in two passes, so that a load can be spread over several calls.
 * Step makes objects in plan order and, once the last one exists, sets the planned fields of their
 * components. When IsBuilt is true, Activate registers the scene and wakes the roots; a load given
 * up goes to Abandon instead. The object and component arrays share the plan's indices, which is
 * how parents, roots and field targets are found.
 */
using System.Reflection;

namespace Engine.Content.Scenes;

/// <summary>
/// The objects of one plan being built into a scene that is not yet loaded. Roots stay inactive until
/// <see cref="Activate"/>, so no hook runs before the whole tree and its references are set.
/// </summary>
internal sealed class BuiltScene
{
    private readonly ScenePlan _plan;
    private int _next;
    /// <summary>
    /// Set only after every field was accepted, so Fraction can be 1 while this is still false; an
    /// empty plan also needs one Step.
    /// </summary>
    private bool _assigned;

    public BuiltScene(ScenePlan plan, Scene scene)
    {
        _plan = plan;
        Scene = scene;
        Objects = new GameObject[plan.Objects.Length];
        Components = new Component[plan.Objects.Length][];
    }

    public Scene Scene { get; }

    public GameObject[] Objects { get; }

    public Component[][] Components { get; }

    /// <summary>0 to 1: the share of objects made.</summary>
    public float Fraction => Objects.Length == 0 ? 1f : (float)_next / Objects.Length;

    public bool IsBuilt => _assigned;

    /// <summary>Makes up to <paramref name="budget"/> objects; the last step also sets every field.</summary>
    public void Step(int budget)
    {
        using (Lifecycle.Suspend())
        {
            // A budget below 1 counts as 1, so each call advances. With 10 objects, 8 made and a
            // budget of 5, the end is 10 and two are made.
            var end = Math.Min(Objects.Length, _next + Math.Max(1, budget));
            for (; _next < end; _next++)
            {
                Make(_plan.Objects[_next]);
            }

            // Fields wait for the last object because a value may refer to one that comes later in
            // the plan.
            if (_next == Objects.Length && !_assigned)
            {
                AssignFields();
                _assigned = true;
            }
        }
    }

    /// <summary>Adds the scene to the loaded scenes and wakes its objects root by root, in file order.</summary>
    public void Activate()
    {
        SceneManager.AddLoaded(Scene);
        var previous = SceneManager.ActiveScene;

        // Objects made by the level's own Awake and OnEnable belong to the level.
        SceneManager.ActiveScene = Scene;
        try
        {
            foreach (var r in _plan.Roots)
            {
                var root = Objects[r];
                root._activeSelf = _plan.Objects[r].Active;
                Lifecycle.SyncTree(root);
            }
        }
        finally
        {
            // A hook may have unloaded the previous scene; then this one stays active.
            if (previous.IsLoaded)
            {
                SceneManager.ActiveScene = previous;
            }
        }

        SceneManager.NotifyAdded(Scene);
    }

    /// <summary>Destroys what was made of a load that will not finish.</summary>
    public void Abandon()
    {
        // Roots not yet reached are null and skipped; children go with their root's tree.
        foreach (var r in _plan.Roots)
        {
            if (Objects[r] is { } root)
            {
                Lifecycle.DestroyNow(root);
            }
        }
    }

    private void Make(PlanObject p)
    {
        // A parent must come before its children in the plan, as its object is read here.
        var parent = p.Parent >= 0 ? Objects[p.Parent].Transform : null;
        var go = new GameObject(p.Name, parent);
        if (parent is null)
        {
            // An inactive root holds back its whole subtree; Activate applies the planned flag
            // later. The root is also moved out of the scene it was created in.
            go._activeSelf = false;
            go._scene?.RemoveRoot(go);
            Scene.AddRoot(go);
        }
        else
        {
            go._activeSelf = p.Active;
        }

        go._origin = Scene;
        // A negative layer or a null tag leaves the new object's own value.
        if (p.Layer >= 0)
        {
            go.Layer = p.Layer;
        }

        if (p.Tag is not null)
        {
            go.Tag = p.Tag;
        }

        var t = go.Transform;
        t.LocalPosition = p.Position;
        t.LocalRotation = p.Rotation;
        t.LocalScale = p.Scale;

        var comps = new Component[p.Components.Count];
        for (var i = 0; i < comps.Length; i++)
        {
            var pc = p.Components[i];
            Component c;
            try
            {
                c = go.AddComponent(pc.Type);
            }
            catch (Exception e) when (e is TargetInvocationException or MissingMethodException or InvalidOperationException)
            {
                // Recorded before throwing so that Abandon can find a root whose component failed.
                Objects[p.Index] = go;
                var reason = (e as TargetInvocationException)?.InnerException?.Message ?? e.Message;
                throw new SceneFileException(_plan.SceneName, [new SceneFileError(
                    SceneFiles.Display(SceneFiles.LevelPath(_plan.SceneName)), PathOf(p), pc.Type.Name, "the component could not be made: " + reason)]);
            }

            if (!pc.Enabled)
            {
                c.Enabled = false;
            }

            comps[i] = c;
        }

        Objects[p.Index] = go;
        Components[p.Index] = comps;
    }

    private void AssignFields()
    {
        // Refusals are collected, so one exception reports them all.
        List<SceneFileError>? errors = null;
        foreach (var p in _plan.Objects)
        {
            var comps = Components[p.Index];
            foreach (var pc in p.Components)
            {
                foreach (var a in pc.Assignments)
                {
                    try
                    {
                        a.Member.Set(comps[pc.Slot], a.Value.Create(this));
                    }
                    catch (Exception e) when (e is TargetInvocationException or ArgumentException or InvalidOperationException)
                    {
                        var reason = (e as TargetInvocationException)?.InnerException?.Message ?? e.Message;
                        (errors ??= new()).Add(new SceneFileError(
                            SceneFiles.Display(SceneFiles.LevelPath(_plan.SceneName)), PathOf(p), pc.Type.Name + "." + a.Member.Name, "the value was refused: " + reason));
                    }
                }
            }
        }

        if (errors is not null)
        {
            throw new SceneFileException(_plan.SceneName, errors);
        }
    }

    /// <summary>
    /// Climbs to the root, giving for instance "House/Door/Handle".
    /// </summary>
    private string PathOf(PlanObject p) =>
        p.Parent < 0 ? p.Name : PathOf(_plan.Objects[p.Parent]) + "/" + p.Name;
}
