using Engine;
using Game.Scripts.Models;
using Game.Scripts.Utils;
using Kelvane.Integrations.Config;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The challenge tab: a nested switch between the hard and the epic panels, opening on the one shown
/// last. A level a panel starts becomes the level launched and is announced by
/// <see cref="EventLevelSelected"/> (the menu loads it); a replay starts one second later.
/// </summary>
public sealed class ChallengeLevelSystem : Component, ISystemUI
{
    /// <summary>Seconds of real time between a replay's heart and the level's start.</summary>
    public const float ReplayDelaySeconds = 1f;

    /// <summary>The switch of the two sub-tabs (composites named "HardLevel" and "EpicLevel").</summary>
    public SwitchSystem? SwitchSystem;

    /// <summary>The panels of the two kinds.</summary>
    public List<BaseChallengeSelectorSystem> SelectorSystemList = [];

    /// <summary>The tab's heart bar, shared by both panels.</summary>
    public HeartBar? HeartBar;

    private bool _subscribed;

    [StaticReset]
    private static void ResetStatics() => HasShowed = false;

    /// <summary>Set at every show.</summary>
    public static bool HasShowed { get; private set; }

    /// <summary>Raised with the scene name of the level to start.</summary>
    public event Action<string>? EventLevelSelected;

    public void Initialize()
    {
        HeartBar?.Initialize();
        SwitchSystem?.Initialize();
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        if (SwitchSystem is not null)
        {
            SwitchSystem.EventSwitched += OnEventButtonSwiched;
        }

        foreach (var selector in SelectorSystemList)
        {
            selector.EvenLevelIconFirstPlay += OnIconStartFirstPlay;
            selector.EvenLevelIconReplay += OnIconStartReplay;
        }
    }

    public void Show()
    {
        GameObject.SetActive(true);
        HeartBar?.Show();
        SwitchSystem?.ActivateCompositByName(SaveBoxLoader.Load().challengeTab.ToString());
        HasShowed = true;
        var box = SaveBoxLoader.Load();
        box.hasGoChallengeTab = 1;
        SaveBoxLoader.Write(box);
    }

    public void Hide()
    {
        HeartBar?.Hide();
        GameObject.SetActive(false);
    }

    /// <summary>Remembers the sub-tab switched to, for the next time the tab opens.</summary>
    public void OnEventButtonSwiched(string compositName)
    {
        if (!Enum.TryParse<ChallengeId>(compositName, false, out var tab) || !Enum.IsDefined(tab))
        {
            A.Error("ChallengeLevelSystem: the sub-tab '" + compositName + "' is not a challenge kind");
            return;
        }

        var box = SaveBoxLoader.Load();
        box.challengeTab = tab;
        SaveBoxLoader.Write(box);
    }

    public void OnIconStartFirstPlay(ChallengeLevelData data)
    {
        ChallengeDataLoaderWrapper.LevelLaunched = data;
        EventLevelSelected?.Invoke(data.name);
    }

    public void OnIconStartReplay(ChallengeLevelData data) =>
        Delay.Second(this, ReplayDelaySeconds, () => OnIconStartFirstPlay(data), true);
}
