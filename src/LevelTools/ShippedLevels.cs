using Engine.Content.Scenes;
using Kelvane.Integrations.Config;

namespace LevelTools;

/// <summary>The level files the build ships, in the order of the default level list.</summary>
public static class ShippedLevels
{
    /// <summary>The shipped level files that the default level list names, in its order: the levels a player meets.</summary>
    public static List<string> InList()
    {
        var files = new HashSet<string>(SceneFiles.SceneNames(), StringComparer.Ordinal);
        return DefaultLevels.Create().Where(files.Contains).Distinct().ToList();
    }

    /// <summary>Level files the list does not name (samples, levels opened only by name), in name order.</summary>
    public static List<string> NotInList()
    {
        var named = new HashSet<string>(DefaultLevels.Create(), StringComparer.Ordinal);
        return SceneFiles.SceneNames().Where(f => !named.Contains(f)).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>The 1-based position of a level in the default list, or 0 when the list does not name it.</summary>
    public static int PositionOf(string aLevel) => Array.IndexOf(DefaultLevels.Create(), aLevel) + 1;
}
