/*
 * Delivers the step's queued trigger and collision reports to components, and finds out which
 * contact hooks a collider's objects override so that the contact scan can skip the others.
 * Deliver walks _pending, and Notify calls the matching hook on the receiver's own object, then on
 * its body's object. While that runs, _delivering makes Release park contact records in
 * _endedPairs, since queued reports still read them. Listens caches its answer on the collider,
 * and _listeningTypes caches the reflection result per component type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Physics;

internal sealed partial class PhysicsWorld
{
    private static readonly ConcurrentDictionary<Type, Listen> _listeningTypes = new();
    private readonly List<PhysicsEvent> _pending = new(1024);
    private bool _delivering;

    /// <summary>
    /// Hands the step's reports to the components, in the order they were found. Callbacks may change the
    /// world (enable, disable, destroy, move); reports already queued are still delivered to live receivers.
    /// </summary>
    private void Deliver()
    {
        _delivering = true;
        try
        {
            // Count is read again on each pass, so reports added by a callback are delivered in
            // this same loop.
            for (var i = 0; i < _pending.Count; i++)
            {
                var e = _pending[i];
                // Enter and stay reports are dropped once the receiver has left the world, but
                // exits still go out, so a component that heard the start of a contact can hear
                // its end.
                if (!e.Receiver._registered && e.Kind != PhysicsEventKind.CollisionExit && e.Kind != PhysicsEventKind.TriggerExit)
                {
                    continue;
                }

                var own = e.Receiver._gameObject;
                if (own is null)
                {
                    continue;
                }

                Notify(own, e);
                var body = e.Receiver._attached?._gameObject;
                // A collider on the body's own object would otherwise be notified twice.
                if (body is not null && body != own)
                {
                    Notify(body, e);
                }
            }
        }
        finally
        {
            // This must be cleared before the loop below: with it still set, Release would add
            // each record back to _endedPairs during the enumeration instead of pooling it.
            _delivering = false;
            _pending.Clear();
            foreach (var p in _endedPairs)
            {
                Release(p);
            }

            _endedPairs.Clear();
        }
    }

    private static void Notify(GameObject o, PhysicsEvent e)
    {
        var comps = o._components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c._live)
            {
                continue;
            }

            // The catch sits inside the loop, so a throwing hook is reported and the remaining
            // components still get the event.
            try
            {
                switch (e.Kind)
                {
                    case PhysicsEventKind.TriggerEnter:
                        c.OnTriggerEnter(e.Other);
                        break;
                    case PhysicsEventKind.TriggerExit:
                        c.OnTriggerExit(e.Other);
                        break;
                    case PhysicsEventKind.CollisionEnter:
                        c.OnCollisionEnter(e.Collision!);
                        break;
                    case PhysicsEventKind.CollisionStay:
                        c.OnCollisionStay(e.Collision!);
                        break;
                    default:
                        c.OnCollisionExit(e.Collision!);
                        break;
                }
            }
            catch (Exception ex)
            {
                EngineErrors.Report(ex, c);
            }
        }
    }

    /// <summary>Contact hooks overridden on a collider's objects, as bits of <see cref="Listen"/>.</summary>
    [Flags]
    private enum Listen
    {
        None = 0,
        Enter = 1,
        Stay = 2,
        Exit = 4,
    }

    /// <summary>
    /// Which contact hooks any component on the collider's object, or its body's object, overrides.
    /// The answer is kept until a component is added to or removed from either object.
    /// </summary>
    private static Listen Listens(Collider c)
    {
        var o = c._gameObject;
        var b = c._attached?._gameObject;
        if (b == o)
        {
            b = null;
        }

        // The own object's component count goes in from bit 16, the body object's count in the low
        // bits, and bit 30 marks a separate body object. With 3 and 2 components the key is (3 <<
        // 16) ^ 2 ^ (1 << 30) = 1073938434.
        var key = ((o?._components.Count ?? 0) << 16) ^ (b?._components.Count ?? 0) ^ (b is null ? 0 : 1 << 30);
        if (key == c._listenKey)
        {
            return (Listen)c._listens;
        }

        c._listenKey = key;
        c._listens = (int)(Listeners(o) | Listeners(b));
        return (Listen)c._listens;
    }

    private static Listen Listeners(GameObject? o)
    {
        if (o is null)
        {
            return Listen.None;
        }

        var found = Listen.None;
        var comps = o._components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // These types and their subclasses are not counted as listeners, which also spares
            // them the reflection lookup.
            if (c is Collider or Rigidbody or HingeJoint)
            {
                continue;
            }

            found |= _listeningTypes.GetOrAdd(c.GetType(), static t => OverriddenContactHooks(t));
        }

        return found;
    }

    private static Listen OverriddenContactHooks(Type t) =>
        (Overrides(t, nameof(Component.OnCollisionEnter)) ? Listen.Enter : Listen.None)
        | (Overrides(t, nameof(Component.OnCollisionStay)) ? Listen.Stay : Listen.None)
        | (Overrides(t, nameof(Component.OnCollisionExit)) ? Listen.Exit : Listen.None);

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collision)]);
        // A method still declared by Component was not overridden. An override inherited from a
        // class in between counts, because its declaring type is that class.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
