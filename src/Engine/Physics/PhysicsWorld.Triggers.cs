/*
 * Keeps the set of trigger overlaps between physics steps and turns its changes into enter and
 * exit events. After the solver has run, DetectTriggers tests each live trigger against nearby
 * shapes, marks the pairs found with the step's stamp, and retires those left with an older one.
 * Events only queue in _pending, which Step delivers last. Detach drops a collider's pairs without
 * events, unless it runs for a rebuild, where the collider keeps its id and so its pairs.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Holds the same pairs as _triggerPairList: this one finds a pair by key, the list allows
    /// walking and removal by index. Both must change together.
    /// </summary>
    private readonly Dictionary<long, TriggerPair> _triggerPairs = new(64);
    private readonly List<TriggerPair> _triggerPairList = new(64);
    private readonly Stack<TriggerPair> _freeTriggerPairs = new(16);
    private readonly List<IDynamicTreeProxy> _candidates = new(32);
    private long _stamp;

    /// <summary>
    /// Finds what overlaps each trigger with exact shape tests against the whole tree, so that sleeping,
    /// kinematic and static colliders count too (the solver itself only pairs bodies that can move).
    /// </summary>
    private void DetectTriggers()
    {
        var stamp = ++_stamp;
        var triggers = _triggers;
        var tree = _world!.DynamicTree;
        for (var i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            var tShape = t._shape!;
            var tHost = t._host!;
            var tPos = tHost.Position;
            var tOri = tHost.Orientation;
            tShape.CalculateBoundingBox(tOri, tPos, out var box);
            _candidates.Clear();
            tree.Query(_candidates, box);
            for (var k = 0; k < _candidates.Count; k++)
            {
                // Skips proxies that are no collider, the trigger itself, and shapes on the same
                // body, so a body's own parts don't trigger each other.
                if (_candidates[k] is not IColliderShape { Owner: var o } || o == t || o._host == tHost || o._shape is null)
                {
                    continue;
                }

                // Two triggers meet once: the one with the lower number does the test.
                if (o._triggerLive && o._id < t._id)
                {
                    continue;
                }

                if (!PhysicsSettings.PairCollides(t, o))
                {
                    continue;
                }

                var oShape = o._shape;
                var oHost = o._host!;
                var oPos = oHost.Position;
                var oOri = oHost.Orientation;
                if (!NarrowPhase.Overlap(tShape, oShape, tOri, oOri, tPos, oPos))
                {
                    continue;
                }

                var key = PairKey(t._id, o._id);
                if (_triggerPairs.TryGetValue(key, out var pair))
                {
                    // Still overlapping: renewing the stamp keeps the pair out of the exit pass
                    // below and raises no second enter.
                    pair.Stamp = stamp;
                    continue;
                }

                pair = _freeTriggerPairs.Count > 0 ? _freeTriggerPairs.Pop() : new TriggerPair();
                pair.Trigger = t;
                pair.Other = o;
                pair.Key = key;
                pair.Stamp = stamp;
                pair.Index = _triggerPairList.Count;
                _triggerPairs.Add(key, pair);
                _triggerPairList.Add(pair);
                _pending.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, t, o, null));
                _pending.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, o, t, null));
            }
        }

        for (var i = _triggerPairList.Count - 1; i >= 0; i--)
        {
            var pair = _triggerPairList[i];
            if (pair.Stamp == stamp)
            {
                continue;
            }

            // Queue the exits before removal, which clears both collider references.
            _pending.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair.Trigger, pair.Other, null));
            _pending.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair.Other, pair.Trigger, null));
            RemoveTriggerPair(pair);
        }
    }

    /// <summary>
    /// Gives the same key in either order, smaller id in the upper half: (7, 3) and (3, 7) both
    /// yield 3 * 2^32 + 7 = 12884901895.
    /// </summary>
    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void RemoveTriggerPair(TriggerPair pair)
    {
        _triggerPairs.Remove(pair.Key);
        var last = _triggerPairList.Count - 1;
        // Fills the gap with the last entry instead of shifting: removing index 1 of 5 moves entry
        // 4 to 1 and updates its Index. Callers walk backwards, so the moved entry was already
        // visited.
        if (pair.Index != last)
        {
            var moved = _triggerPairList[last];
            _triggerPairList[pair.Index] = moved;
            moved.Index = pair.Index;
        }

        _triggerPairList.RemoveAt(last);
        // A pooled record must not keep colliders reachable.
        pair.Trigger = null!;
        pair.Other = null!;
        _freeTriggerPairs.Push(pair);
    }

    /// <summary>Forgets the overlaps of a collider leaving the world, without reports: enabling it again reports them anew.</summary>
    private void DropTriggerPairsOf(Collider c)
    {
        for (var i = _triggerPairList.Count - 1; i >= 0; i--)
        {
            var p = _triggerPairList[i];
            if (p.Trigger == c || p.Other == c)
            {
                RemoveTriggerPair(p);
            }
        }
    }

    /// <summary>
    /// Collider ids restart on reset, so a surviving pair could match an unrelated new one by key.
    /// </summary>
    private void ResetTriggers()
    {
        _triggerPairs.Clear();
        _triggerPairList.Clear();
        _candidates.Clear();
        _stamp = 0;
    }
}
