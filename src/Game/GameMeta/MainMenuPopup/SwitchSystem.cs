using Engine;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// A row of switch buttons, each paired with a panel (its direct children that carry a
/// <see cref="SwitchComposit"/>): turning one on shows its panel and turns every other off.
/// </summary>
public sealed class SwitchSystem : Component
{
    private readonly List<SwitchComposit> _switchCompositList = [];

    /// <summary>Raised with the activated composite's name.</summary>
    public event Action<string>? EventSwitched;

    /// <summary>The composites, in child order.</summary>
    public IReadOnlyList<SwitchComposit> Composits => _switchCompositList;

    /// <summary>Initialises every composite, its button and its panel, in child order.</summary>
    public void Initialize()
    {
        _switchCompositList.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<SwitchComposit>() is not { } composit)
            {
                continue;
            }

            composit.Initialize();
            if (composit.SwitchButton is { } button)
            {
                button.Initialize();
                button.EventClick -= OnEventClickButton;
                button.EventClick += OnEventClickButton;
            }

            composit.System?.Initialize();
            _switchCompositList.Add(composit);
        }
    }

    /// <summary>Activates every composite of that name and deactivates the others (a name matching none hides every panel).</summary>
    public void ActivateCompositByName(string aCompositName)
    {
        foreach (var composit in _switchCompositList)
        {
            ActivateSwitchItem(composit, composit.Name == aCompositName);
        }
    }

    /// <summary>Activates the composite of the clicked button and deactivates the others.</summary>
    public void ActivateCompositByButton(ISwitchButton aButton)
    {
        foreach (var composit in _switchCompositList)
        {
            ActivateSwitchItem(composit, ReferenceEquals(composit.SwitchButton, aButton));
        }
    }

    public void ShowAllButtons(bool aVisible)
    {
        foreach (var composit in _switchCompositList)
        {
            composit.SwitchButton?.SetVisible(aVisible);
        }
    }

    /// <summary>Shows or hides the buttons in the off mode only.</summary>
    public void ShowAllInactive(bool aVisible)
    {
        foreach (var composit in _switchCompositList)
        {
            if (composit.SwitchButton is { } button && button.GetSwitchButtonMode() == SwitchButtonModeId.Off)
            {
                button.SetVisible(aVisible);
            }
        }
    }

    /// <summary>Hides every panel.</summary>
    public void Hide()
    {
        foreach (var composit in _switchCompositList)
        {
            composit.System?.Hide();
        }
    }

    /// <summary>
    /// Activating turns the button on, shows the panel, draws the composite above its siblings and
    /// raises <see cref="EventSwitched"/>; deactivating turns the button off and hides the panel. The
    /// button is made visible either way.
    /// </summary>
    public void ActivateSwitchItem(SwitchComposit aComposit, bool aActivate)
    {
        if (aActivate)
        {
            aComposit.SwitchButton?.TurnOn();
            aComposit.System?.Show();
            aComposit.Transform.SetAsLastSibling();
            EventSwitched?.Invoke(aComposit.Name);
        }
        else
        {
            aComposit.SwitchButton?.TurnOff();
            aComposit.System?.Hide();
        }

        aComposit.SwitchButton?.SetVisible(true);
    }

    private void OnEventClickButton(ISwitchButton aButton) => ActivateCompositByButton(aButton);
}
