using Engine.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Pindle.Bench.Physics;

/// <summary>The engine layer's contact shortcut for round pairs, as the raw solver's broad-phase filter.</summary>
internal sealed class ShortcutFilter(World aWorld) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || !RoundContacts.TryRegister(aWorld, a, b);
}
