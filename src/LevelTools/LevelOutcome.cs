namespace LevelTools;

/// <summary>How one scripted play of a level ended.</summary>
public enum LevelOutcome
{
    /// <summary>The win screen was asked for.</summary>
    Won,

    /// <summary>The fail screen was asked for.</summary>
    Lost,

    /// <summary>Neither within the time allowed (for instance an object that was never woken holds the attack back).</summary>
    Undecided,

    /// <summary>The level could not be loaded or played (a broken file, no camera, no hint steps).</summary>
    Broken,
}
