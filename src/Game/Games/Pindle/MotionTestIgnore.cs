using Engine;

namespace Game.Games.Pindle;

/// <summary>Keeps a body out of the scene-at-rest test before the attack.</summary>
public sealed class MotionTestIgnore : Component
{
}
