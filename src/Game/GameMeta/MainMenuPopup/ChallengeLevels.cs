using Engine.Content.Scenes;
using Kelvane.Integrations.Config;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The challenge levels of a configuration record, each kind in list order. Every entry handed out is
/// a copy whose <c>index</c> is its place in its list and whose <c>ChallengeId</c> is its list's kind,
/// whatever the document says, so that an entry and its stored record always agree.
/// </summary>
public static class ChallengeLevels
{
    /// <summary>The entries of one kind, in list order.</summary>
    public static List<ChallengeLevelData> Of(KelvaneConfig aConfig, ChallengeId aKind)
    {
        var list = aKind == ChallengeId.HardLevel ? aConfig.HardLevels : aConfig.EpicLevels;
        var result = new List<ChallengeLevelData>(list?.Count ?? 0);
        if (list is null)
        {
            return result;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } entry)
            {
                result.Add(Copy(entry, i, aKind));
            }
        }

        return result;
    }

    /// <summary>Every entry, the hard kind first.</summary>
    public static List<ChallengeLevelData> All(KelvaneConfig aConfig)
    {
        var all = Of(aConfig, ChallengeId.HardLevel);
        all.AddRange(Of(aConfig, ChallengeId.EpicLevel));
        return all;
    }

    /// <summary>The first entry that names <paramref name="aSceneName"/>, the hard kind first; none when no entry does.</summary>
    public static ChallengeLevelData? Find(KelvaneConfig aConfig, string aSceneName)
    {
        foreach (var entry in All(aConfig))
        {
            if (entry.name == aSceneName)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>"Hard 3" or "Epic 7": the entry's kind and its 1-based place in its list.</summary>
    public static string Caption(ChallengeLevelData aEntry) =>
        (aEntry.ChallengeId == ChallengeId.EpicLevel ? "Epic " : "Hard ") + (aEntry.index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether a challenge entry's scene is in the build (a level file that exists).</summary>
    public static bool IsBuilt(string? aSceneName) => !string.IsNullOrEmpty(aSceneName) && SceneLoader.Exists(aSceneName);

    private static ChallengeLevelData Copy(ChallengeLevelData aEntry, int aIndex, ChallengeId aKind) => new()
    {
        name = aEntry.name ?? "",
        index = aIndex,
        price = aEntry.price,
        reward = aEntry.reward,
        reachLevel = aEntry.reachLevel,
        inkLength = aEntry.inkLength,
        ChallengeId = aKind,
    };
}
