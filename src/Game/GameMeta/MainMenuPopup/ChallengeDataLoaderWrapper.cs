using Engine;
using Kelvane.Integrations.Config;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The records of both challenge kinds behind one door, and the challenge level last started from the menu.</summary>
public static class ChallengeDataLoaderWrapper
{
    [StaticReset]
    private static void ResetStatics() => LevelLaunched = null;

    /// <summary>The challenge level last started from the challenge tab, or none.</summary>
    public static ChallengeLevelData? LevelLaunched { get; set; }

    /// <summary>The records of a kind.</summary>
    public static ChallengeRecords RecordsOf(ChallengeId aChallengeId) =>
        aChallengeId == ChallengeId.HardLevel ? HardLevelDataLoader.Records : EpicLevelDataLoader.Records;

    public static HardLevelData LoadByChallengeId(int aLevelIndex, ChallengeId challengeId) => RecordsOf(challengeId).Load(aLevelIndex);

    public static void SaveByChallengeId(HardLevelData aLevelData, ChallengeId challengeId) => RecordsOf(challengeId).Save(aLevelData);

    /// <summary>The record of <paramref name="aLevelIndex"/> in the kind of the level last started.</summary>
    public static HardLevelData LoadByGameMode(int aLevelIndex) => LoadByChallengeId(aLevelIndex, LevelLaunched?.ChallengeId ?? ChallengeId.HardLevel);

    public static void SaveByGameMode(HardLevelData aLevelData) => SaveByChallengeId(aLevelData, LevelLaunched?.ChallengeId ?? ChallengeId.HardLevel);
}
