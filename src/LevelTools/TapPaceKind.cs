namespace LevelTools;

/// <summary>The kinds of <see cref="TapPace"/>.</summary>
public enum TapPaceKind
{
    /// <summary>Until the scene is at rest.</summary>
    Rest,

    /// <summary>The next frame.</summary>
    Frames,

    /// <summary>A fixed gap.</summary>
    Fixed,

    /// <summary>A seeded random gap in a range.</summary>
    Random,
}
