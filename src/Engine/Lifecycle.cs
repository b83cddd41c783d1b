/*
 * Keeps each component's awoken, live and started flags in step with its object's activity and
 * runs the matching hooks. Attach and SyncTree lead to Sync, which wakes a component, registers it
 * in the hook lists and queues it for RunStarts, or turns it off through GoDark. Destruction waits
 * in a queue for FlushDestroyed or happens at once in DestroyNow; both paths use GoDark for live
 * components, then Finish. Exceptions from Awake, OnEnable, Start, OnDisable and OnDestroy are
 * caught and passed to EngineErrors. The state is static, and ResetAll clears it except for the
 * mask cache.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Routines;

namespace Engine;

/// <summary>
/// Drives the component lifecycle: awakening, enabling, start, the per-frame and per-step hook lists,
/// and destruction at the end of the frame.
/// </summary>
internal static class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, HookMask> _masks = new();
    private static readonly List<Component> _startQueue = new(64);
    private static readonly List<object> _destroyQueue = new(32);
    /// <summary>
    /// Depth of open suspend scopes, not a flag: with two nested scopes it goes 2, 1, 0, and Sync
    /// works again only at 0.
    /// </summary>
    private static int _suspended;

    public static readonly HookList Updates = new(HookKind.Update);
    public static readonly HookList FixedUpdates = new(HookKind.FixedUpdate);
    public static readonly HookList LateUpdates = new(HookKind.LateUpdate);

    [Flags]
    private enum HookMask
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>Holds back hooks while a tree is built (loading, copying); the builder syncs the roots after.</summary>
    public static SuspendScope Suspend()
    {
        _suspended++;
        return new SuspendScope();
    }

    /// <summary>
    /// Each scope must be disposed exactly once, since every Dispose lowers the shared depth by
    /// one.
    /// </summary>
    public readonly struct SuspendScope : IDisposable
    {
        public void Dispose() => _suspended--;
    }

    /// <summary>
    /// The object is set and the component listed before Sync, because Sync ignores a component
    /// without an object and Awake may already look at its siblings.
    /// </summary>
    public static Component Attach(GameObject o, Component c)
    {
        if (o._destroyed)
        {
            throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed object '{o.Name}'.");
        }

        c._gameObject = o;
        o._components.Add(c);
        c.OnAttachedInternal();
        Sync(c);
        return c;
    }

    /// <summary>Brings one component's lifecycle in line with its object's activity and its enabled flag.</summary>
    public static void Sync(Component c)
    {
        if (_suspended > 0 || c._destroyed || c._gameObject is null)
        {
            return;
        }

        var active = c._gameObject.ActiveInHierarchy;
        // Awake depends on the object's activity alone, so a disabled component on an active
        // object still wakes. The flag is set before the call, so a nested Sync or a throwing
        // Awake cannot make it run twice.
        if (active && !c._awoken)
        {
            c._awoken = true;
            try
            {
                c.Awake();
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, c);
            }

            if (c._destroyed)
            {
                return;
            }

            // Awake may have switched the object off, so the activity is read again before
            // deciding on OnEnable.
            active = c._gameObject.ActiveInHierarchy;
        }

        var want = active && c.Enabled;
        if (want && !c._live)
        {
            // Set before OnEnable, so a Sync caused by that hook does not register or queue the
            // component a second time.
            c._live = true;
            Register(c);
            if (!c._started)
            {
                _startQueue.Add(c);
            }

            try
            {
                c.OnEnable();
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, c);
            }
        }
        else if (!want && c._live)
        {
            GoDark(c);
        }
        else if (!want && c._routines is { Count: > 0 })
        {
            // Routines started in Awake by a component that did not go live after it.
            RoutineScheduler.StopAll(c);
        }
    }

    /// <summary>Syncs an object's components, then its descendants, top-down.</summary>
    public static void SyncTree(GameObject o)
    {
        if (_suspended > 0)
        {
            return;
        }

        var comps = o._components;
        for (var i = 0; i < comps.Count; i++)
        {
            Sync(comps[i]);
        }

        var children = o.Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            SyncTree(children[i].GameObject);
        }
    }

    /// <summary>Runs <see cref="Component.Start"/> for every component that went live since the last call.</summary>
    public static void RunStarts()
    {
        // The count is read on each turn, so a component that goes live inside another's Start is
        // started in this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            // A component switched off and on before this pass is queued twice, and the started
            // flag lets only the first entry run. One that is off now is dropped, but Sync queues
            // it again when it next goes live.
            if (c._live && !c._started)
            {
                c._started = true;
                try
                {
                    c.Start();
                }
                catch (Exception e)
                {
                    EngineErrors.Report(e, c);
                }
            }
        }

        _startQueue.Clear();
    }

    public static void DestroyLater(GameObject o)
    {
        if (o._destroyed || o._pendingDestroy)
        {
            return;
        }

        // The pending flag keeps repeated requests down to one queue entry; the object stays in
        // use until the flush.
        o._pendingDestroy = true;
        _destroyQueue.Add(o);
    }

    public static void DestroyLater(Component c)
    {
        if (c._destroyed || c._pendingDestroy)
        {
            return;
        }

        c._pendingDestroy = true;
        _destroyQueue.Add(c);
    }

    /// <summary>Carries out the destructions requested during the frame.</summary>
    public static void FlushDestroyed()
    {
        // Destructions that OnDisable or OnDestroy request during the flush join the end of this
        // list and are carried out in the same loop.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject o:
                    DestroyNow(o);
                    break;
                case Component c:
                    DestroyNow(c);
                    break;
            }
        }

        _destroyQueue.Clear();
    }

    public static void DestroyNow(GameObject o)
    {
        if (o._destroyed)
        {
            return;
        }

        var tree = new List<GameObject>();
        Collect(o, tree);

        // Everything goes dark first, so OnDestroy sees a consistent, inactive tree.
        foreach (var g in tree)
        {
            // Marking the whole tree first makes Attach throw for these objects, so hooks cannot
            // add components to the lists walked below.
            g._destroyed = true;
        }

        foreach (var g in tree)
        {
            foreach (var c in g._components)
            {
                if (c._live)
                {
                    GoDark(c);
                }
            }
        }

        foreach (var g in tree)
        {
            foreach (var c in g._components)
            {
                Finish(c);
            }
        }

        o.Transform.DetachForDestroy();

        // Lists a parent before its children, so OnDisable and OnDestroy also run from the top
        // down.
        static void Collect(GameObject g, List<GameObject> into)
        {
            into.Add(g);
            foreach (var child in g.Transform._children)
            {
                Collect(child.GameObject, into);
            }
        }
    }

    public static void DestroyNow(Component c)
    {
        if (c._destroyed)
        {
            return;
        }

        if (c._live)
        {
            GoDark(c);
        }

        Finish(c);
        // Only this path removes the component from its object's list; destroying a whole object
        // leaves the lists alone while it walks them.
        c._gameObject?._components.Remove(c);
    }

    /// <summary>Forgets every queued start and destruction and every hook (tests and tool runs).</summary>
    public static void ResetAll()
    {
        // No OnDisable or OnDestroy runs here. The masks stay, as they depend only on the types.
        _startQueue.Clear();
        _destroyQueue.Clear();
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        _suspended = 0;
    }

    private static void GoDark(Component c)
    {
        // The flag is cleared before OnDisable, so a DestroyNow from inside that hook goes
        // straight to Finish without a second OnDisable.
        c._live = false;
        Unregister(c);
        RoutineScheduler.StopAll(c);
        try
        {
            c.OnDisable();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, c);
        }
    }

    private static void Finish(Component c)
    {
        if (c._destroyed)
        {
            return;
        }

        c._destroyed = true;
        // OnDestroy pairs with Awake: a component that never woke skips it, but the internal
        // clean-up below still runs.
        if (c._awoken)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, c);
            }
        }

        c.OnDestroyedInternal();
    }

    private static void Register(Component c)
    {
        var mask = MaskOf(c.GetType());
        if ((mask & HookMask.Update) != 0)
        {
            Updates.Add(c);
        }

        if ((mask & HookMask.FixedUpdate) != 0)
        {
            FixedUpdates.Add(c);
        }

        if ((mask & HookMask.LateUpdate) != 0)
        {
            LateUpdates.Add(c);
        }
    }

    private static void Unregister(Component c)
    {
        Updates.Remove(c);
        FixedUpdates.Remove(c);
        LateUpdates.Remove(c);
    }

    /// <summary>
    /// Reflection runs on a type's first use and the result is cached. A type overriding Update and
    /// LateUpdate gets 1 | 4 = 5, so it never enters the FixedUpdate list.
    /// </summary>
    private static HookMask MaskOf(Type t) => _masks.GetOrAdd(t, static type =>
    {
        var m = HookMask.None;
        if (Overrides(type, nameof(Component.Update)))
        {
            m |= HookMask.Update;
        }

        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            m |= HookMask.FixedUpdate;
        }

        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            m |= HookMask.LateUpdate;
        }

        return m;
    });

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from a class between Component and this type counts too, since its
        // declaring type is not Component.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
