namespace LevelTools;

/// <summary>Which strokes a play of a drawing level draws.</summary>
public enum StrokeSet
{
    /// <summary>The level's recorded solution.</summary>
    Solution,

    /// <summary>The recorded solution drawn by a slower hand: every stroke <see cref="DrawingLevelPlayer.LateSeconds"/> later.</summary>
    Late,

    /// <summary>No stroke at all: the player only watches.</summary>
    None,
}
