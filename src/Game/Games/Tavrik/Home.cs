using Engine;

namespace Game.Games.Tavrik;

/// <summary>The ladybug's home: the point it flies to first and the home itself, each with a trigger collider.</summary>
public sealed class Home : Component
{
    /// <summary>The point flown to first (in front of the home).</summary>
    public Transform? PrehomeTarget;

    /// <summary>The home; arriving here wins.</summary>
    public Transform? HomeTarget;
}
