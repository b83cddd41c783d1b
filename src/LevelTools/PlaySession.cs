using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.Input;
using Engine.IO;
using Engine.Storage;
using Game.Games.Pindle;
using Game.Scripts;

namespace LevelTools;

/// <summary>
/// What every headless play of a level shares: a data folder of its own that is removed afterwards,
/// the level file checked before the game starts, the whole game started with that level opened
/// directly, and the outcome read from the screens the level asked for.
/// </summary>
public static class PlaySession
{
    /// <summary>Runs <paramref name="aPlay"/> with a fresh data folder, closing the store and removing the folder afterwards.</summary>
    public static T InFreshDataFolder<T>(string aPrefix, Func<T> aPlay)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), $"{aPrefix}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        DataFolder.Override(dataDir);
        try
        {
            return aPlay();
        }
        finally
        {
            Prefs.Close();
            TryDelete(dataDir);
        }
    }

    /// <summary>
    /// Checks the level's file and starts the game on it; true once start-up is over and
    /// <paramref name="aPlayable"/> holds, else false with <paramref name="aProblem"/> saying why.
    /// </summary>
    public static bool Start(string aLevel, Func<bool> aPlayable, double aLimitSeconds, out string aProblem)
    {
        aProblem = "";
        SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
        if (!SceneLoader.Exists(aLevel))
        {
            aProblem = "no level file " + SceneFiles.LevelPath(aLevel);
            return false;
        }

        if (!SceneLoader.TryValidate(aLevel, out var error))
        {
            aProblem = error!.Message.ReplaceLineEndings(" / ");
            return false;
        }

        Input.EnsureInstalled();
        GameSettings.NameSceneToLoad = aLevel;
        var scene = FirstSceneBuilder.Build();
        if (!HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && aPlayable(), aLimitSeconds))
        {
            aProblem = "the level did not start within " + aLimitSeconds + " s";
            return false;
        }

        return true;
    }

    /// <summary>Won or lost once the win or fail screen was asked for; none while the level goes on.</summary>
    public static LevelOutcome? Ended() =>
        LevelScreens.IsFailActive ? LevelOutcome.Lost : LevelScreens.IsWinActive ? LevelOutcome.Won : null;

    /// <summary>The outcome in a word.</summary>
    public static string Describe(LevelOutcome aOutcome) => aOutcome switch
    {
        LevelOutcome.Won => "won",
        LevelOutcome.Lost => "lost",
        _ => aOutcome.ToString().ToLowerInvariant(),
    };

    private static void TryDelete(string aDir)
    {
        try
        {
            if (Directory.Exists(aDir))
            {
                Directory.Delete(aDir, true);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
