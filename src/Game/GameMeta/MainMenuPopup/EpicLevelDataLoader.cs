using Engine;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The stored records of the epic challenge levels, under "epic_lvl_" and the level's index.</summary>
public static class EpicLevelDataLoader
{
    /// <summary>The key prefix of the epic kind.</summary>
    public const string pref = "epic_lvl_";

    private static readonly ChallengeRecords _records = new(pref);

    [StaticReset]
    private static void ResetStatics() => _records.Clear();

    /// <summary>The records of this kind.</summary>
    public static ChallengeRecords Records => _records;

    public static HardLevelData Load(int aLevelIndex) => _records.Load(aLevelIndex);

    public static void Save(HardLevelData aLevelData) => _records.Save(aLevelData);

    public static void PreloadData(int totalHardLevels) => _records.PreloadData(totalHardLevels);
}
