using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// The engine's physics world over the solver: keeps bodies, colliders and joints in step with their
/// components, runs the solver once per physics step and reports triggers and contacts after it.
/// Single-threaded and deterministic: the same scene stepped the same way gives the same positions.
/// </summary>
internal sealed partial class PhysicsWorld : IPhysicsStepper, IBroadPhaseFilter
{
    /// <summary>Contact records made up front, so that a settling scene does not allocate them step by step.</summary>
    private const int PreparedPairs = 256;

    private static PhysicsWorld? _instance;

    private readonly List<Rigidbody> _bodies = new(64);
    private readonly List<Collider> _statics = new(64);
    private readonly List<Collider> _triggers = new(16);
    private readonly List<HingeJoint> _joints = new(4);
    private readonly Dictionary<ulong, Collider> _byShapeId = new(128);
    private readonly List<Collider> _scratchColliders = new(16);
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly Action<Arbiter> _onEndCollide;
    private World? _world;
    private World? _spare;
    private int _nextId;
    private int _structural;
    private bool _jointsDirty;
    private int _massBatch;
    private readonly List<Rigidbody> _massDirty = new(8);

    private PhysicsWorld()
    {
        _onBeginCollide = OnBeginCollide;
        _onEndCollide = OnEndCollide;
        _rayPre = RayFilter;
        for (var i = 0; i < PreparedPairs; i++)
        {
            _freePairs.Push(new ContactPair());
        }
        GameObject.LayerChanged += OnLayerChanged;
        Transform.HierarchyChanged += OnHierarchyChanged;
    }

    /// <summary>The world while it exists (a body, collider or joint went live since the last reset).</summary>
    public static PhysicsWorld? Current => _instance is { _world: not null } w ? w : null;

    /// <summary>The world, started and registered with the frame loop on first use.</summary>
    public static PhysicsWorld Ensure()
    {
        if (_instance is null)
        {
            _instance = new PhysicsWorld();
            EngineLoop.Physics = _instance;
        }

        _instance._world ??= _instance.TakeSpare() ?? CreateSolver(_instance);
        return _instance;
    }

    /// <summary>The solver as this layer configures it: deterministic, single-threaded stepping, our gravity.</summary>
    private static World CreateSolver(IBroadPhaseFilter? filter)
    {
        var w = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = PhysicsSettings.Gravity.ToJ(),
            BroadPhaseFilter = filter,
        };
        return w;
    }

    /// <summary>The solver emptied by the last reset, set up again as <see cref="CreateSolver"/> would.</summary>
    private World? TakeSpare()
    {
        if (_spare is not { } w)
        {
            return null;
        }

        _spare = null;
        w.Gravity = PhysicsSettings.Gravity.ToJ();
        w.BroadPhaseFilter = this;
        return w;
    }

    /// <summary>The solver itself, for measurements that must tell its work from this layer's.</summary>
    internal World? Solver => _world;

    /// <summary>
    /// Bytes the solver allocated for bodies and shapes joining and leaving it, outside its steps (for
    /// measurements that tell the solver's allocations from this layer's).
    /// </summary>
    internal long SolverObjectBytes { get; private set; }

    private readonly List<Collider> _detaching = new(8);

    /// <summary>Drops every body, collider, joint and report (a full engine reset).</summary>
    public void Reset()
    {
        foreach (var rb in _bodies)
        {
            foreach (var c in rb._colliders)
            {
                ForgetCollider(c);
            }

            rb._colliders.Clear();
            rb.Unconfigure();
            rb._registered = false;
            rb._index = -1;
        }

        foreach (var c in _statics)
        {
            ForgetCollider(c);
        }

        foreach (var j in _joints)
        {
            j._joint = null;
            j._registered = false;
        }

        _bodies.Clear();
        _statics.Clear();
        _triggers.Clear();
        _joints.Clear();
        _byShapeId.Clear();
        ResetContacts();
        ResetTriggers();
        _pending.Clear();
        // The emptied solver is kept for the next scene: its stores and pools are already grown.
        if (_world is not null)
        {
            _world.Clear();
            _spare = _world;
            _world = null;
        }

        _nextId = 0;
        _jointsDirty = false;
        foreach (var rb in _massDirty)
        {
            rb._massDirty = false;
        }

        _massDirty.Clear();
        _massBatch = 0;
        _delivering = false;
    }

    private static void ForgetCollider(Collider c)
    {
        c._registered = false;
        c._shape = null;
        c._host = null;
        c._attached = null;
    }

    // ---- bodies ----

    public void AddBody(Rigidbody rb)
    {
        if (rb._registered)
        {
            return;
        }

        var w = _world!;
        var mark = GC.GetAllocatedBytesForCurrentThread();
        var body = w.CreateRigidBody();
        SolverObjectBytes += GC.GetAllocatedBytesForCurrentThread() - mark;
        var t = rb.Transform;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        rb.Configure(body);
        body.BeginCollide += _onBeginCollide;
        body.EndCollide += _onEndCollide;
        rb._registered = true;
        rb._syncedVersion = t.Version;
        rb._kinematicMoving = false;
        rb._index = _bodies.Count;
        _bodies.Add(rb);

        // Colliders below that now have this body as their nearest one move into it.
        _scratchColliders.Clear();
        rb.GameObject.GetComponentsInChildren(false, _scratchColliders);
        foreach (var c in _scratchColliders)
        {
            if (c._registered && c._attached != rb && FindOwner(c) == rb)
            {
                Detach(c);
                Attach(c, rb);
            }
        }

        rb.ApplyMass();
        ApplyBodyMaterial(rb);
        _jointsDirty = true;
    }

    public void RemoveBody(Rigidbody rb)
    {
        if (!rb._registered)
        {
            return;
        }

        DetachJointsOf(rb);
        _detaching.Clear();
        _detaching.AddRange(rb._colliders);
        foreach (var c in _detaching)
        {
            Detach(c);
        }

        var body = rb._body!;
        rb.Unconfigure();
        body.BeginCollide -= _onBeginCollide;
        body.EndCollide -= _onEndCollide;
        _structural++;
        try
        {
            DropContactsOf(body);
            var mark = GC.GetAllocatedBytesForCurrentThread();
            _world!.Remove(body);
            SolverObjectBytes += GC.GetAllocatedBytesForCurrentThread() - mark;
        }
        finally
        {
            _structural--;
        }

        rb._registered = false;
        var i = rb._index;
        var last = _bodies.Count - 1;
        if (i >= 0 && i <= last && _bodies[i] == rb)
        {
            _bodies[i] = _bodies[last];
            _bodies[i]._index = i;
            _bodies.RemoveAt(last);
        }
        else
        {
            _bodies.Remove(rb);
        }

        rb._index = -1;

        // The colliders stay in the world as static scenery or join a body further up, unless they are
        // about to leave too (their object is going inactive or being destroyed).
        foreach (var c in _detaching)
        {
            if (c._registered && c.GameObject.ActiveInHierarchy)
            {
                Attach(c, FindOwner(c));
            }
        }

        _detaching.Clear();
    }

    // ---- colliders ----

    public void AddCollider(Collider c)
    {
        if (c._registered)
        {
            return;
        }

        c._registered = true;
        Attach(c, FindOwner(c));
    }

    public void RemoveCollider(Collider c)
    {
        if (!c._registered)
        {
            return;
        }

        Detach(c);
        c._registered = false;
    }

    /// <summary>A setting of the shape changed (size, centre, trigger flag): rebuild it, reporting its overlaps afresh.</summary>
    public void ColliderChanged(Collider c)
    {
        if (!c._registered || c._shape is null)
        {
            return;
        }

        var owner = c._attached;
        Detach(c);
        Attach(c, owner is { _registered: true } ? owner : FindOwner(c));
    }

    public void MaterialChanged(Collider c)
    {
        if (!c._registered || c._host is null)
        {
            return;
        }

        if (c._attached is { } rb)
        {
            ApplyBodyMaterial(rb);
        }
        else
        {
            ApplyMaterial(c._host, c.Material);
        }
    }

    /// <summary>The layer matrix changed: drop cached contacts so that pairs are filtered afresh.</summary>
    public void FiltersChanged()
    {
        foreach (var rb in _bodies)
        {
            rb._body?.ClearContactCache();
        }
    }

    private static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject._components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Rigidbody { _registered: true } rb)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    /// <summary>Builds the collider's shape and puts it on its body, or on a static body of its own.</summary>
    private void Attach(Collider c, Rigidbody? owner)
    {
        var w = _world!;
        c._id = ++_nextId;
        c._attached = owner;
        c._listenKey = -1;
        c._triggerLive = c.IsTrigger;
        JBody host;
        RigidBodyShape shape;
        var mark = GC.GetAllocatedBytesForCurrentThread();
        if (owner is not null)
        {
            host = owner._body!;
            shape = BuildShape(c, owner.Transform);
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner._colliders.Add(c);
            UpdateMass(owner);
        }
        else
        {
            var t = c.Transform;
            host = w.CreateRigidBody();
            shape = BuildShape(c, t);
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
            host.Position = t.Position.ToJ();
            host.Orientation = t.Rotation.ToJ();
            host.MotionType = MotionType.Static;
            _statics.Add(c);
        }

        SolverObjectBytes += GC.GetAllocatedBytesForCurrentThread() - mark;
        c._shape = shape;
        c._host = host;
        c._syncedVersion = c.Transform.Version;
        _byShapeId[shape.ShapeId] = c;
        if (c._triggerLive)
        {
            _triggers.Add(c);
        }

        if (owner is not null)
        {
            ApplyBodyMaterial(owner);
        }
        else
        {
            ApplyMaterial(host, c.Material);
        }
    }

    /// <summary>Takes the collider's shape out of the solver; the collider stays registered.</summary>
    private void Detach(Collider c, bool keepOverlaps = false)
    {
        if (c._shape is not { } shape)
        {
            return;
        }

        _structural++;
        try
        {
            _byShapeId.Remove(shape.ShapeId);
            DropContactsOf(c);
            if (!keepOverlaps)
            {
                DropTriggerPairsOf(c);
            }

            if (c._triggerLive)
            {
                _triggers.Remove(c);
            }

            if (c._attached is { } owner)
            {
                owner._colliders.Remove(c);
                if (owner._body is { } body)
                {
                    body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                    UpdateMass(owner);
                    ApplyBodyMaterial(owner);
                }
            }
            else
            {
                _statics.Remove(c);
                _world!.Remove(c._host!);
            }
        }
        finally
        {
            _structural--;
        }

        c._shape = null;
        c._host = null;
        c._attached = null;
        c._triggerLive = false;
    }

    /// <summary>
    /// The solver shape of a collider relative to the body placed at <paramref name="bodyTransform"/>:
    /// the primitive at the object's world scale, moved by the collider's centre and turned into place.
    /// </summary>
    private static RigidBodyShape BuildShape(Collider c, Transform bodyTransform)
    {
        ShapePose(c, bodyTransform, out var scale, out var offset, out var turn);
        c._builtScale = scale;
        c._builtOffset = offset;
        c._builtTurn = turn;
        var primitive = c.CreatePrimitive(scale);
        if (offset.LengthSquared() < 1e-12f && MathF.Abs(MathF.Abs(turn.W) - 1f) < 1e-7f)
        {
            return primitive;
        }

        return new OffsetProxy(c, primitive, offset.ToJ(), turn.ToMatrix());
    }

    private static void ShapePose(Collider c, Transform bodyTransform, out Vector3 scale, out Vector3 offset, out Quaternion turn)
    {
        var t = c.Transform;
        scale = t.LossyScale;
        var inverseBody = Quaternion.Inverse(bodyTransform.Rotation);
        var worldCenter = t.TransformPoint(c.Center);
        offset = Vector3.Transform(worldCenter - bodyTransform.Position, inverseBody);
        turn = Quaternion.Normalize(inverseBody * t.Rotation * c.PrimitiveTurn);
    }

    /// <summary>True when the collider's placement in its body no longer matches the built shape.</summary>
    private static bool ShapeMoved(Collider c, Transform bodyTransform)
    {
        ShapePose(c, bodyTransform, out var scale, out var offset, out var turn);
        const float eps = 1e-5f;
        return Vector3.DistanceSquared(scale, c._builtScale) > eps * eps
            || Vector3.DistanceSquared(offset, c._builtOffset) > eps * eps
            || MathF.Abs(Quaternion.Dot(turn, c._builtTurn)) < 1f - 1e-7f;
    }

    private void Rebuild(Collider c)
    {
        var owner = c._attached;
        var id = c._id;
        Detach(c, keepOverlaps: true);
        Attach(c, owner);

        // The same collider moved inside its body: its overlaps are not new.
        c._id = id;
    }

    /// <summary>
    /// Works out a body's mass and inertia from its shapes now, or once at the end of the batch of
    /// rebuilds under way: every rebuild would otherwise go over all of the body's shapes again, which
    /// for a body of many shapes that all moved (a drawn line given a new origin) adds up to a hitch.
    /// </summary>
    private void UpdateMass(Rigidbody owner)
    {
        if (_massBatch == 0)
        {
            owner.ApplyMass();
            return;
        }

        if (!owner._massDirty)
        {
            owner._massDirty = true;
            _massDirty.Add(owner);
        }
    }

    private void BeginMassBatch() => _massBatch++;

    private void EndMassBatch()
    {
        if (--_massBatch > 0)
        {
            return;
        }

        foreach (var rb in _massDirty)
        {
            rb._massDirty = false;
            if (rb._registered)
            {
                rb.ApplyMass();
            }
        }

        _massDirty.Clear();
    }

    private static void ApplyBodyMaterial(Rigidbody rb)
    {
        if (rb._body is not { } body)
        {
            return;
        }

        PhysicMaterial? m = null;
        foreach (var c in rb._colliders)
        {
            if (!c._triggerLive)
            {
                m = c.Material;
                break;
            }
        }

        ApplyMaterial(body, m);
    }

    private static void ApplyMaterial(JBody body, PhysicMaterial? m)
    {
        body.Friction = m?.SolverFriction ?? DefaultFriction;
        body.Restitution = m?.SolverRestitution ?? 0f;
    }

    /// <summary>Friction of colliders without a material.</summary>
    internal const float DefaultFriction = 0.6f;

    // ---- hierarchy and layers ----

    private void OnHierarchyChanged(Transform t)
    {
        if (_world is null)
        {
            return;
        }

        _scratchColliders.Clear();
        GameObject.CollectInTree(t.GameObject, true, _scratchColliders);
        for (var i = 0; i < _scratchColliders.Count; i++)
        {
            var c = _scratchColliders[i];
            if (c._registered && c._shape is not null && FindOwner(c) != c._attached)
            {
                Detach(c);
                Attach(c, FindOwner(c));
            }
        }
    }

    private void OnLayerChanged(GameObject o)
    {
        if (_world is null)
        {
            return;
        }

        var comps = o._components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider { _host: { } host })
            {
                // Saved contacts would keep holding pairs that the new layer no longer allows, and a resting
                // body must wake to notice that its support is gone.
                host.ClearContactCache();
                if (host.MotionType == Jitter2.Dynamics.MotionType.Dynamic)
                {
                    host.SetActivationState(true);
                }
            }
        }
    }

    /// <summary>
    /// Broad-phase filter, asked about every candidate pair in every step: triggers push nothing and the layer
    /// matrix decides the rest; round pairs that overlap get their contact here.
    /// </summary>
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
        {
            return true;
        }

        var ca = a.Owner;
        var cb = b.Owner;
        if (ca._triggerLive || cb._triggerLive || !PhysicsSettings.PairCollides(ca, cb))
        {
            return false;
        }

        return proxyA is not RigidBodyShape ra || proxyB is not RigidBodyShape rb || !RoundContacts.TryRegister(_world!, ra, rb);
    }
}
