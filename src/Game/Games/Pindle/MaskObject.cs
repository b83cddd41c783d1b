using Engine;

namespace Game.Games.Pindle;

/// <summary>Groups masked scene objects for the level's author; the game does not read it.</summary>
public sealed class MaskObject : Component
{
    public List<GameObject> ObjMasked = new();
}
