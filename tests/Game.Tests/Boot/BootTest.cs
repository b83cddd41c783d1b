using Engine.Audio;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Diagnostics;
using Engine.IO;
using Engine.Storage;
using Game.Scripts;
using Kelvane.Integrations.Vantoro;
using Pindle.Tests;
using Platform;
using Xunit;

namespace Game.Tests.Boot;

/// <summary>
/// An engine test for start-up: a data folder of its own, a memory store, the configuration at its
/// defaults, the desktop platform outside development, and the log captured.
/// </summary>
public abstract class BootTest : EngineTest
{
    private static readonly string _shippedContent = ContentFiles.Shipped;

    protected BootTest()
    {
        DataDir = Directory.CreateTempSubdirectory("pindle-boot-").FullName;
        DataFolder.Override(DataDir);
        Store = new MemoryKeyValueStore();
        Prefs.Use(Store);
        Log.WriteToConsole = false;
        Log.MessageLogged += Capture;
    }

    protected string DataDir { get; }

    protected MemoryKeyValueStore Store { get; }

    protected List<string> Logged { get; } = new();

    /// <summary>Writes the cached configuration document the SDK reads at its start-up.</summary>
    protected static void WriteConfig(string aText) =>
        File.WriteAllText(LocalGameConfig.CachePath(VantoroConfig.gameId, PlatformInfo.AppVersion), aText);

    /// <summary>Uses a content folder holding the shipped settings asset and empty levels with these names.</summary>
    protected void UseLevels(params string[] aNames)
    {
        var root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "levels"));
        Directory.CreateDirectory(Path.Combine(root, "resources", "Kelvane"));
        File.Copy(Path.Combine(_shippedContent, "resources", "Kelvane", "Settings.json"), Path.Combine(root, "resources", "Kelvane", "Settings.json"));
        foreach (var name in aNames)
        {
            File.WriteAllText(Path.Combine(root, "levels", name + ".json"), """{ "objects": [ { "name": "Level", "components": [{ "type": "LevelLocations" }] } ] }""");
        }

        ContentFiles.Override(root);
        SceneLoader.ClearCache();
    }

    /// <summary>Builds the first scene and runs frames until the fade back into the level area has ended.</summary>
    protected FirstScene StartGame(double aMaxSeconds = 10)
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete, aMaxSeconds), "start-up did not end");
        return scene;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(DataDir, true);
    }

    private void Capture(LogLevel aLevel, string aText, object? aContext) => Logged.Add(aText);
}
