using Engine.Content;
using Engine.Diagnostics;
using Engine.IO;
using Engine.Storage;
using Kelvane.Integrations.Vantoro;
using Pindle.Tests;
using Platform;

namespace Kelvane.Tests;

/// <summary>
/// An engine test with its own data folder, a memory store, the configuration back at its defaults
/// and the log captured. Content stays the shipped folder unless a test makes a fixture one.
/// </summary>
public abstract class KelvaneTest : EngineTest
{
    private static readonly string _shippedContent = ContentFiles.Shipped;

    protected KelvaneTest()
    {
        DataDir = Directory.CreateTempSubdirectory("pindle-kelvane-").FullName;
        DataFolder.Override(DataDir);
        Store = new MemoryKeyValueStore();
        Prefs.Use(Store);
        PlatformInfo.AppVersion = PlatformInfo.ShippedAppVersion;
        VantoroRemoteConfig.Reset();
        Log.WriteToConsole = false;
        Log.MessageLogged += Capture;
    }

    protected string DataDir { get; }

    protected MemoryKeyValueStore Store { get; }

    protected List<(LogLevel Level, string Text)> Logged { get; } = new();

    /// <summary>The game id of the shipped settings asset.</summary>
    protected static string GameId => VantoroConfig.gameId;

    protected int CountLogged(string prefix) => Logged.Count(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Writes the cache file of the configuration for this game id and an app version.</summary>
    protected void WriteCache(string aText, string? aAppVersion = null) =>
        File.WriteAllText(LocalGameConfig.CachePath(GameId, aAppVersion ?? PlatformInfo.AppVersion), aText);

    /// <summary>Uses a copy of the shipped content with extra built-in resources (name without extension, text).</summary>
    protected void UseContentWith(params (string Name, string Text)[] aResources)
    {
        var root = Path.Combine(DataDir, "content");
        var resources = Path.Combine(root, "resources");
        Directory.CreateDirectory(Path.Combine(resources, "Kelvane"));
        File.Copy(Path.Combine(_shippedContent, "resources", "Kelvane", "Settings.json"), Path.Combine(resources, "Kelvane", "Settings.json"));
        foreach (var (name, text) in aResources)
        {
            File.WriteAllText(Path.Combine(resources, name + ".json"), text);
        }

        ContentFiles.Override(root);
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.MessageLogged -= Capture;
        ContentFiles.Override(_shippedContent);
        PlatformInfo.AppVersion = PlatformInfo.ShippedAppVersion;
        VantoroRemoteConfig.Reset();
        Prefs.Close();
        Directory.Delete(DataDir, true);
    }

    private void Capture(LogLevel aLevel, string aText, object? aContext)
    {
        lock (Logged)
        {
            Logged.Add((aLevel, aText));
        }
    }
}
