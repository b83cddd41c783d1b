namespace Platform;

/// <summary>The haptic presets the game plays.</summary>
public enum HapticPresetId
{
    Selection = 0,
    MediumImpact = 1,
    Warning = 2,
    Failure = 3,
}
