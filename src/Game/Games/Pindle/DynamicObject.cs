using Engine;

namespace Game.Games.Pindle;

/// <summary>Marks a dynamic piece of a level; it has no behaviour.</summary>
public sealed class DynamicObject : Component
{
}
