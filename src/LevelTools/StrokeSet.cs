namespace LevelTools;

/// <summary>Which strokes a play of a drawing level draws.</summary>
public enum StrokeSet
{
    /// <summary>The level's recorded solution.</summary>
    Solution,

    /// <summary>No stroke at all: the player only watches.</summary>
    None,
}
