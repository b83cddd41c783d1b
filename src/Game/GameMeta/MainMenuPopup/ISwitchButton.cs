namespace Game.GameMeta.MainMenuPopup;

/// <summary>A button with an on, an off and a locked look (tab buttons, the hint and skip buttons).</summary>
public interface ISwitchButton
{
    event Action<ISwitchButton>? EventClick;

    SwitchButtonModeId GetSwitchButtonMode();

    void Initialize();

    void TurnOn();

    void TurnOff();

    void OnButtonClick();

    void Lock();

    void SetVisible(bool aVisible);
}
