namespace Game.GameMeta.MainMenuPopup;

/// <summary>The look and state of a switch button.</summary>
public enum SwitchButtonModeId
{
    On = 0,
    Off = 1,
    Lock = 2,
}
