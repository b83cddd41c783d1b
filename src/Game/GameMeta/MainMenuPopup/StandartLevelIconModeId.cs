namespace Game.GameMeta.MainMenuPopup;

/// <summary>How a level icon of the selector looks.</summary>
public enum StandartLevelIconModeId
{
    /// <summary>A level still to come.</summary>
    Close = 0,

    /// <summary>The level the player stands at.</summary>
    Current = 1,

    /// <summary>A level won.</summary>
    Passed = 2,
}
