using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>Surfaces closer than this (metres) count as touching; the solver also keeps predicted contacts further apart.</summary>
    private const float TouchDistance = 0.005f;

    private readonly Dictionary<Arbiter, ContactPair> _pairs = new(256);
    private readonly List<ContactPair> _pairList = new(256);
    private readonly Stack<ContactPair> _freePairs = new(64);
    private readonly List<ContactPair> _endedPairs = new(16);

    /// <summary>Solver callback inside the step: only bookkeeping, no notification.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        if (_pairs.ContainsKey(arbiter))
        {
            return;
        }

        ref var data = ref arbiter.Handle.Data;
        if (!_byShapeId.TryGetValue(data.Key.Key1, out var a) || !_byShapeId.TryGetValue(data.Key.Key2, out var b))
        {
            return;
        }

        var pair = _freePairs.Count > 0 ? _freePairs.Pop() : new ContactPair();
        pair.Arbiter = arbiter;
        pair.A = a;
        pair.B = b;
        pair.Touching = false;
        pair.Index = _pairList.Count;
        _pairs.Add(arbiter, pair);
        _pairList.Add(pair);
    }

    /// <summary>Solver callback: the pair's record ends; parting is reported after the step unless a collider is leaving.</summary>
    private void OnEndCollide(Arbiter arbiter)
    {
        if (!_pairs.Remove(arbiter, out var pair))
        {
            return;
        }

        RemoveFromList(pair);
        if (pair.Touching && _structural == 0)
        {
            QueueExit(pair);
            _endedPairs.Add(pair);
        }
        else
        {
            Release(pair);
        }
    }

    private void RemoveFromList(ContactPair pair)
    {
        var last = _pairList.Count - 1;
        var i = pair.Index;
        if (i != last)
        {
            var moved = _pairList[last];
            _pairList[i] = moved;
            moved.Index = i;
        }

        _pairList.RemoveAt(last);
    }

    /// <summary>Returns a record to the pool; while reports are being delivered it waits, since queued reports still read it.</summary>
    private void Release(ContactPair pair)
    {
        if (_delivering)
        {
            _endedPairs.Add(pair);
            return;
        }

        pair.Clear();
        _freePairs.Push(pair);
    }

    private void DropContactsOf(Collider c)
    {
        for (var i = _pairList.Count - 1; i >= 0; i--)
        {
            var p = _pairList[i];
            if (p.A == c || p.B == c)
            {
                _pairs.Remove(p.Arbiter);
                RemoveFromList(p);
                Release(p);
            }
        }
    }

    private void DropContactsOf(JBody body)
    {
        for (var i = _pairList.Count - 1; i >= 0; i--)
        {
            var p = _pairList[i];
            if (p.Arbiter.Body1 == body || p.Arbiter.Body2 == body)
            {
                _pairs.Remove(p.Arbiter);
                RemoveFromList(p);
                Release(p);
            }
        }
    }

    /// <summary>
    /// A body about to stop being dynamic: the solver drops its contacts with static and kinematic bodies
    /// without an end-of-contact callback and frees their records, so the pairs end here, reporting parting
    /// for those that touched, before the records are gone.
    /// </summary>
    internal void EndContactsOf(JBody body)
    {
        for (var i = _pairList.Count - 1; i >= 0; i--)
        {
            var p = _pairList[i];
            var other = p.Arbiter.Body1 == body ? p.Arbiter.Body2 : p.Arbiter.Body2 == body ? p.Arbiter.Body1 : null;
            if (other is not null && other.MotionType != MotionType.Dynamic)
            {
                OnEndCollide(p.Arbiter);
            }
        }
    }

    /// <summary>Every record goes back to the pool, so that the next scene starts with all of them prepared.</summary>
    private void ResetContacts()
    {
        foreach (var p in _pairList)
        {
            p.Clear();
            _freePairs.Push(p);
        }

        foreach (var p in _endedPairs)
        {
            p.Clear();
            _freePairs.Push(p);
        }

        _pairs.Clear();
        _pairList.Clear();
        _endedPairs.Clear();
    }

    /// <summary>
    /// After the solver: each pair is touching for the first time, still touching, or parted. Only the
    /// sides whose objects override a hook get its report; a pair still touching is measured again only
    /// when someone listens to staying, so a parting report carries the last measured contact.
    /// </summary>
    private void ScanContacts()
    {
        var list = _pairList;
        for (var i = 0; i < list.Count; i++)
        {
            var pair = list[i];
            var arbiter = pair.Arbiter;
            var la = Listens(pair.A);
            var lb = Listens(pair.B);

            // Pairs nobody listens to cost nothing beyond this check.
            if ((la | lb) == Listen.None)
            {
                pair.Touching = false;
                continue;
            }

            var b1 = arbiter.Body1;
            var b2 = arbiter.Body2;
            var touching = Measure(pair, b1, b2, false);
            if (touching)
            {
                var wasTouching = pair.Touching;
                pair.Touching = true;

                // Resting pairs whose bodies both sleep have nothing new to say.
                if (wasTouching && !b1.IsActive && !b2.IsActive)
                {
                    continue;
                }

                // The first touch is always measured: a parting report needs the contact.
                var want = wasTouching ? Listen.Stay : Listen.Enter;
                if (wasTouching && ((la | lb) & want) == 0)
                {
                    continue;
                }

                Measure(pair, b1, b2, true);
                var kind = wasTouching ? PhysicsEventKind.CollisionStay : PhysicsEventKind.CollisionEnter;
                if ((la & want) != 0)
                {
                    _pending.Add(new PhysicsEvent(kind, pair.A, pair.B, pair.ForA));
                }

                if ((lb & want) != 0)
                {
                    _pending.Add(new PhysicsEvent(kind, pair.B, pair.A, pair.ForB));
                }
            }
            else if (pair.Touching)
            {
                pair.Touching = false;
                QueueExit(pair);
            }
        }
    }

    private void QueueExit(ContactPair pair)
    {
        if ((Listens(pair.A) & Listen.Exit) != 0)
        {
            _pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, pair.A, pair.B, pair.ForA));
        }

        if ((Listens(pair.B) & Listen.Exit) != 0)
        {
            _pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, pair.B, pair.A, pair.ForB));
        }
    }

    /// <summary>
    /// Whether the pair's surfaces touch; with <paramref name="fill"/> also writes both sides' reports.
    /// The solver's normal points from its first body to its second.
    /// </summary>
    private static bool Measure(ContactPair pair, JBody b1, JBody b2, bool fill)
    {
        ref var data = ref pair.Arbiter.Handle.Data;
        var mask = data.UsageMask;
        var p1 = b1.Position.ToN();
        var p2 = b2.Position.ToN();
        var touching = false;
        var n = 0;
        var impulse = Vector3.Zero;
        for (var k = 0; k < 4; k++)
        {
            if ((mask & (1u << k)) == 0)
            {
                continue;
            }

            ref var contact = ref ContactAt(ref data, k);
            var normal = contact.Normal.ToN();
            var onA = p1 + contact.RelativePosition1.ToN();
            var onB = p2 + contact.RelativePosition2.ToN();
            var separation = Vector3.Dot(onB - onA, normal);
            if (separation <= TouchDistance)
            {
                touching = true;
            }

            if (fill && n < Collision.MaxContacts)
            {
                var point = (onA + onB) * 0.5f;
                pair.ForA._contacts[n] = new ContactPoint { Point = point, Normal = -normal, Separation = separation, ThisCollider = pair.A, OtherCollider = pair.B };
                pair.ForB._contacts[n] = new ContactPoint { Point = point, Normal = normal, Separation = separation, ThisCollider = pair.B, OtherCollider = pair.A };
                impulse += normal * contact.Impulse;
                n++;
            }
        }

        if (fill)
        {
            var v1 = pair.A._attached?._velocityBeforeStep ?? Vector3.Zero;
            var v2 = pair.B._attached?._velocityBeforeStep ?? Vector3.Zero;
            Fill(pair.ForA, pair.A, pair.B, v1 - v2, -impulse, n);
            Fill(pair.ForB, pair.B, pair.A, v2 - v1, impulse, n);
        }

        return touching;
    }

    private static void Fill(Collision c, Collider self, Collider other, Vector3 relative, Vector3 impulse, int count)
    {
        c.ThisCollider = self;
        c.Collider = other;
        c.RelativeVelocity = relative;
        c.Impulse = impulse;
        c._contactCount = count;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int k)
    {
        switch (k)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }
}
