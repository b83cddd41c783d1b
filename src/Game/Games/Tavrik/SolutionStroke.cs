using System.Numerics;

namespace Game.Games.Tavrik;

/// <summary>One recorded stroke: the finger's path, each point (x, y, t) a place on the plane of play and the seconds since the level started.</summary>
public sealed class SolutionStroke
{
    /// <summary>The finger goes down at the first point, moves through the others at their times and lifts at the last.</summary>
    public List<Vector3> Points = new();
}
