using Engine;
using Engine.Mathematics;

namespace Game.Games.Tavrik;

/// <summary>The colour drawn lines are made in: one place for the whole game, read when a level's pieces are made.</summary>
public static class LineInk
{
    /// <summary>The ink of a player who has chosen none: a deep blue-black, like a felt pen.</summary>
    public static readonly Color DefaultColor = Color.Hex("#263A8C");

    [StaticReset]
    private static void ResetStatics() => Current = DefaultColor;

    /// <summary>The ink lines are drawn in now.</summary>
    public static Color Current { get; set; } = DefaultColor;
}
