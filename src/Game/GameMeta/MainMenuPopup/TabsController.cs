using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.Scripts.Models;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// A row of tab buttons coloured by which is selected; the selection is remembered in the save record
/// (<c>idShopTab</c>) and restored by <see cref="Activate"/>.
/// </summary>
public sealed class TabsController : Component
{
    public Color ColorDefault = Color.White;

    public Color ColorSelected = Color.Yellow;

    private readonly List<Image> _listButtons = [];
    private bool _isLockAll;

    /// <summary>Raised with the selected button's index.</summary>
    public event Action<int>? EventSelected;

    /// <summary>The buttons (direct children with an image), in child order.</summary>
    public IReadOnlyList<Image> Buttons => _listButtons;

    /// <summary>Collects the buttons, colours them all as not selected, unlocks the row and selects the saved tab.</summary>
    public void Activate()
    {
        _listButtons.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<Image>() is { } image)
            {
                _listButtons.Add(image);
            }
        }

        SetButtonsColor(ColorDefault);
        SetLockAllTabs(false);
        OnButtonClick(SaveBoxLoader.Load().idShopTab);
    }

    /// <summary>Selects button <paramref name="aIdButton"/> (ignored while the row is locked or for a button that is not there).</summary>
    public void OnButtonClick(int aIdButton)
    {
        if (_isLockAll || aIdButton < 0 || aIdButton >= _listButtons.Count)
        {
            return;
        }

        SetButtonsColor(ColorDefault);
        _listButtons[aIdButton].Color = ColorSelected;
        var box = SaveBoxLoader.Load();
        box.idShopTab = aIdButton;
        SaveBoxLoader.Write(box);
        EventSelected?.Invoke(aIdButton);
    }

    public void SetButtonsColor(Color aColor)
    {
        foreach (var button in _listButtons)
        {
            button.Color = aColor;
        }
    }

    public void SetLockAllTabs(bool aLock) => _isLockAll = aLock;
}
