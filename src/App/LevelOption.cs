using Engine.Content.Scenes;
using Game.Scripts;

namespace App;

/// <summary>The <c>--level NAME</c> option: checks the level before the game starts and hands it to start-up.</summary>
public static class LevelOption
{
    /// <summary>
    /// Sets the level start-up opens when it exists and loads; otherwise writes why to
    /// <paramref name="error"/> (with close names for an unknown one) and returns 2. Returns 0 when set.
    /// </summary>
    public static int Apply(string name, TextWriter error)
    {
        var known = SceneLoader.SceneNamesInBuild();
        if (!SceneLoader.Exists(name))
        {
            var close = NameHints.Close(name, known);
            var hint = close.Count > 0
                ? "Close names: " + string.Join(", ", close) + "."
                : known.Length > 0 ? "Levels: " + string.Join(", ", known.Take(12)) + (known.Length > 12 ? ", ..." : ".") : "The build has no level files.";
            error.WriteLine($"No level named '{name}' in content/{SceneFiles.LevelsFolder}. {hint}");
            return 2;
        }

        SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
        if (!SceneLoader.TryValidate(name, out var problem))
        {
            error.WriteLine(problem!.Message);
            return 2;
        }

        GameSettings.NameSceneToLoad = name;
        return 0;
    }
}
