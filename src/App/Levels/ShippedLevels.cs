using Engine.Content.Scenes;
using Kelvane.Integrations.Config;

namespace App.Levels;

/// <summary>The level files the build ships, in the order of the default level list.</summary>
public static class ShippedLevels
{
    /// <summary>
    /// Every shipped level: first those of the default list in its order, then any other level file
    /// in name order (a file the list does not name is still checked).
    /// </summary>
    public static List<string> All()
    {
        var files = new HashSet<string>(SceneFiles.SceneNames(), StringComparer.Ordinal);
        var ordered = DefaultLevels.Create().Where(files.Contains).Distinct().ToList();
        ordered.AddRange(files.Where(f => !ordered.Contains(f)).Order(StringComparer.Ordinal));
        return ordered;
    }

    /// <summary>The 1-based position of a level in the default list, or 0 when the list does not name it.</summary>
    public static int PositionOf(string aLevel) => Array.IndexOf(DefaultLevels.Create(), aLevel) + 1;
}
