using Engine;

namespace Game.Games.Pindle;

/// <summary>Marks the level's camera object; it has no behaviour.</summary>
public sealed class LevelCamera : Component
{
}
