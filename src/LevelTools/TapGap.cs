namespace LevelTools;

/// <summary>What a scripted player waits for between two taps.</summary>
public enum TapGap
{
    /// <summary>Until every awake body has come to rest (at most 6 s of game time).</summary>
    Rest,

    /// <summary>A fixed 0.3 s after the previous tap: the hurried player.</summary>
    Quick,
}
