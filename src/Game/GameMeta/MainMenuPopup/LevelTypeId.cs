namespace Game.GameMeta.MainMenuPopup;

/// <summary>The kind of level being played: one of the main sequence or a challenge level of either kind.</summary>
public enum LevelTypeId
{
    BaseLevel = 0,
    HardLevel = 1,
    EpicLevel = 2,
}
