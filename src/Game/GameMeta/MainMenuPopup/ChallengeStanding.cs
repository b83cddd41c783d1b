using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Kelvane.Integrations.Config;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// Where the player stands with the challenge levels, from the configuration's lists, the records and
/// the saved level: how many levels wait to be played (the badges) and whether the hard kind is
/// complete (which opens the epic kind).
/// </summary>
public static class ChallengeStanding
{
    /// <summary>
    /// The hard kind: levels passed, levels in all, and complete when every one is passed (a kind
    /// without levels is complete).
    /// </summary>
    public static (int Completed, int Total, bool Done) HardCompletion()
    {
        var levels = ChallengeLevels.Of(ScreenConfig.Current, ChallengeId.HardLevel);
        var records = HardLevelDataLoader.Records;
        var passed = levels.Count(e => records.Load(e.index).LevelMode == ChallengeLevelIconModeId.Passed);
        return (passed, levels.Count, passed >= levels.Count);
    }

    /// <summary>
    /// Levels of a kind (both when <paramref name="aKind"/> is none) that the player can play and has
    /// not yet played: built, reached in the main sequence, not yet failed or passed; the epic ones only
    /// once the hard kind is complete.
    /// </summary>
    public static int AvailableCount(ChallengeId? aKind)
    {
        var reached = SaveBoxLoader.Load().displayLevelIndex + 1;
        var count = 0;
        foreach (var kind in new[] { ChallengeId.HardLevel, ChallengeId.EpicLevel })
        {
            if ((aKind is not null && aKind != kind) || (kind == ChallengeId.EpicLevel && !HardCompletion().Done))
            {
                continue;
            }

            var records = ChallengeDataLoaderWrapper.RecordsOf(kind);
            foreach (var entry in ChallengeLevels.Of(ScreenConfig.Current, kind))
            {
                if (reached >= entry.reachLevel && records.Load(entry.index).LevelMode < ChallengeLevelIconModeId.Failed && ChallengeLevels.IsBuilt(entry.name))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
