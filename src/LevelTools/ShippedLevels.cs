using Engine.Content;
using Engine.Content.Scenes;
using Game.GameMeta.MainMenuPopup;
using Kelvane.Integrations.Config;
using Kelvane.Integrations.Vantoro;
using Platform;

namespace LevelTools;

/// <summary>The level files the build ships: those of the default level list in its order, and the challenge levels of the built-in configuration.</summary>
public static class ShippedLevels
{
    /// <summary>The shipped level files that the default level list names, in its order: the levels a player meets.</summary>
    public static List<string> InList()
    {
        var files = new HashSet<string>(SceneFiles.SceneNames(), StringComparer.Ordinal);
        return DefaultLevels.Create().Where(files.Contains).Distinct().ToList();
    }

    /// <summary>Level files neither the list nor the challenge levels name (samples, levels opened only by name), in name order.</summary>
    public static List<string> NotInList()
    {
        var named = new HashSet<string>(DefaultLevels.Create(), StringComparer.Ordinal);
        named.UnionWith(ChallengeNames());
        return SceneFiles.SceneNames().Where(f => !named.Contains(f)).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>The 1-based position of a level in the default list, or 0 when the list does not name it.</summary>
    public static int PositionOf(string aLevel) => Array.IndexOf(DefaultLevels.Create(), aLevel) + 1;

    /// <summary>The challenge levels of the built-in configuration that have a level file: the hard kind, then the epic kind, each in list order.</summary>
    public static List<string> Challenges()
    {
        var files = new HashSet<string>(SceneFiles.SceneNames(), StringComparer.Ordinal);
        return ChallengeNames().Where(files.Contains).Distinct().ToList();
    }

    /// <summary>Challenge levels the built-in configuration names that have no level file.</summary>
    public static List<string> ChallengesNotBuilt()
    {
        var files = new HashSet<string>(SceneFiles.SceneNames(), StringComparer.Ordinal);
        return ChallengeNames().Where(n => !files.Contains(n)).Distinct().ToList();
    }

    /// <summary>
    /// The configuration the game starts with on a player's first run: the built-in document over the
    /// record's defaults (the defaults alone when the document is missing or does not read).
    /// </summary>
    public static KelvaneConfig BuiltInConfig()
    {
        var text = ContentFiles.LoadResourceText(LocalGameConfig.DocumentName(VantoroConfig.gameId, PlatformInfo.AppVersion));
        if (string.IsNullOrEmpty(text))
        {
            return new KelvaneConfig();
        }

        try
        {
            return ConfigDocumentReader.Parse(text).game_config;
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine("The built-in configuration does not read: " + e.Message);
            return new KelvaneConfig();
        }
    }

    private static IEnumerable<string> ChallengeNames() => ChallengeLevels.All(BuiltInConfig()).Select(e => e.name);
}
