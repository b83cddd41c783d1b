using Engine;

namespace Game.Games.Tavrik;

/// <summary>
/// The strokes that win a drawing level, as a player drew them. The game does not play them; the
/// level check replays them through the pointer input and they must win within the level's ink.
/// </summary>
public sealed class DrawSolution : Component
{
    /// <summary>The strokes in the order they are drawn.</summary>
    public List<SolutionStroke> Strokes = new();
}
