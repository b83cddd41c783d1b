using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Kelvane.Integrations.Config;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The challenge level being played and what its win is worth (docs/challenge-play.md): a level
/// started from the challenge tab is the one launched while its scene is the level loaded; its first
/// win pays its reward and marks it passed; later wins pay nothing more.
/// </summary>
public static class ChallengePlay
{
    /// <summary>The challenge level being played: the one launched from the tab, while it is the level loaded; none otherwise.</summary>
    public static ChallengeLevelData? Current =>
        ChallengeDataLoaderWrapper.LevelLaunched is { } launched && launched.name.Length > 0 && launched.name == LevelFlow.Current.LastScene
            ? launched
            : null;

    /// <summary>The kind of the level being played.</summary>
    public static LevelTypeId LevelType => Current switch
    {
        null => LevelTypeId.BaseLevel,
        { ChallengeId: ChallengeId.EpicLevel } => LevelTypeId.EpicLevel,
        _ => LevelTypeId.HardLevel,
    };

    /// <summary>After a challenge level the menu opens on the challenge tab, with every tab.</summary>
    public static void SelectChallengeTab() => UIManager.Get<MenuPopupController>()?.SetMainTab(MainMenuTabId.Challenge, true);

    /// <summary>
    /// A challenge level was won: its record becomes passed (and is saved at once); the coins its win
    /// pays are returned, its reward the first time and nothing once it was passed before.
    /// </summary>
    public static int Win(ChallengeLevelData aLevel)
    {
        var records = ChallengeDataLoaderWrapper.RecordsOf(aLevel.ChallengeId);
        var record = records.Load(aLevel.index);
        var first = record.LevelMode != ChallengeLevelIconModeId.Passed;
        record.SetMode(ChallengeLevelIconModeId.Passed);
        records.Save(record);
        return first ? Math.Max(0, aLevel.reward) : 0;
    }
}
