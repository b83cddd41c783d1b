using System.Globalization;
using Engine;
using Engine.UI;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// A plain level selector: the current level's number, a mark when it is a hard level (its scene
/// name holds "_Hard") and a play button.
/// </summary>
public sealed class SelectorSystem : Component, ISystemUI
{
    /// <summary>What a hard level's scene name holds.</summary>
    public const string HardMark = "_Hard";

    public Text? LevelText;

    public GameObject? HardContent;

    /// <summary>Raised by a tap on play while shown.</summary>
    public event Action? EvenPlayButtonClicked;

    public bool Active { get; private set; }

    public void Initialize()
    {
    }

    public void Show()
    {
        Active = true;
        GameObject.SetActive(true);
        var d = SaveBoxLoader.Load().displayLevelIndex;
        if (LevelText is not null)
        {
            LevelText.Value = (d + 1).ToString(CultureInfo.InvariantCulture);
        }

        var scene = LevelFlow.Current.GetLevelNameByIndex(d);
        HardContent?.SetActive(scene.Contains(HardMark, StringComparison.Ordinal));
    }

    public void Hide()
    {
        Active = false;
        GameObject.SetActive(false);
    }

    public void OnClickButtonPlay()
    {
        if (Active)
        {
            EvenPlayButtonClicked?.Invoke();
        }
    }

    /// <summary>Opens the settings screen, which hides itself when closed.</summary>
    public void OnClickSettingButton() => UIManager.Get<SettingsController>()?.OnClose(null).Show();
}
