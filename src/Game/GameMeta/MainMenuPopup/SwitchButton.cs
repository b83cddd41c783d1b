using Engine;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// A button that shows one of three looks: on (<see cref="EnabledContent"/>), off
/// (<see cref="DisabledContent"/>) or locked (<see cref="LockContent"/>). A locked button stays
/// locked; a click is reported only in the off mode (tapping the active tab does nothing).
/// </summary>
public class SwitchButton : Component, ISwitchButton
{
    public event Action<ISwitchButton>? EventClick;

    /// <summary>The current mode; the editor may start a button locked.</summary>
    public SwitchButtonModeId SwitchButtonMode = SwitchButtonModeId.Off;

    public GameObject? EnabledContent;

    public GameObject? DisabledContent;

    public GameObject? LockContent;

    public SwitchButtonModeId GetSwitchButtonMode() => SwitchButtonMode;

    public virtual void Initialize()
    {
        if (SwitchButtonMode == SwitchButtonModeId.Lock)
        {
            Lock();
        }
    }

    public virtual void TurnOn() => Switch(SwitchButtonModeId.On);

    public virtual void TurnOff() => Switch(SwitchButtonModeId.Off);

    public void Lock()
    {
        EnabledContent?.SetActive(false);
        DisabledContent?.SetActive(false);
        SwitchButtonMode = SwitchButtonModeId.Lock;
        LockContent?.SetActive(true);
    }

    public void OnButtonClick()
    {
        if (SwitchButtonMode == SwitchButtonModeId.Off)
        {
            EventClick?.Invoke(this);
        }
    }

    public void SetVisible(bool aVisible) => GameObject.SetActive(aVisible);

    private void Switch(SwitchButtonModeId aMode)
    {
        if (SwitchButtonMode == SwitchButtonModeId.Lock)
        {
            return;
        }

        var on = aMode == SwitchButtonModeId.On;
        EnabledContent?.SetActive(on);
        DisabledContent?.SetActive(!on);
        SwitchButtonMode = aMode;
        LockContent?.SetActive(false);
    }
}
