using Engine;

namespace Game.Scripts.Components;

/// <summary>Destroys its own object when it starts (helpers of a scene's layout that play has no use for).</summary>
public sealed class DestroyOnStart : Component
{
    protected override void Start() => Destroy(GameObject);
}
