using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.IO;
using Engine.Storage;
using Kelvane.Integrations.Vantoro;
using Pindle.Tests;
using Platform;
using Platform.Backend;
using Platform.Review;
using Xunit;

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
        Environment.SetEnvironmentVariable(VantoroConfig.TokenVariable, null);
        Log.WriteToConsole = false;
        Log.MessageLogged += Capture;
    }

    protected string DataDir { get; }

    protected MemoryKeyValueStore Store { get; }

    protected List<(LogLevel Level, string Text)> Logged { get; } = new();

    /// <summary>The game id of the shipped settings asset.</summary>
    protected static string GameId => VantoroConfig.gameId;

    /// <summary>A copy of the lines logged so far, safe while other threads still log.</summary>
    protected List<(LogLevel Level, string Text)> LoggedSoFar()
    {
        lock (Logged)
        {
            return Logged.ToList();
        }
    }

    protected int CountLogged(string prefix) => LoggedSoFar().Count(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));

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
        Environment.SetEnvironmentVariable(VantoroConfig.TokenVariable, null);
        Directory.Delete(DataDir, true);
    }

    /// <summary>The backend events the plugin stand-in has written so far.</summary>
    protected static IReadOnlyList<JsonElement> BackendEvents => new JsonLinesFile(BackendEventLog.FileName).ReadAll();

    /// <summary>The names of the backend events sent so far ("SendEvent" lines), in order.</summary>
    protected static List<string> BackendEventNames() =>
        BackendEvents.Where(e => e.GetProperty("call").GetString() == "SendEvent").Select(e => e.GetProperty("name").GetString()!).ToList();

    /// <summary>Creates the SDK root and runs frames until its start-up has ended (at most <paramref name="aMaxSeconds"/>).</summary>
    protected static Kelvane StartKelvane(double aMaxSeconds = 10)
    {
        var kelvane = Make("Kelvane").AddComponent<Kelvane>();
        Assert.True(HeadlessDriver.RunUntil(() => Kelvane.Initialized, aMaxSeconds), "the SDK start-up did not end");
        return kelvane;
    }

    /// <summary>
    /// Ends the run as the process would end and sets up what the next process gets again: the same
    /// data folder and store, content, servers and app version, with the log still captured.
    /// </summary>
    protected void NextStart()
    {
        var content = ContentFiles.Root;
        var (configUrl, infoUrl) = (VantoroConfig.ConfigUrlOverride, VantoroConfig.InfoUrlOverride);
        var appVersion = PlatformInfo.AppVersion;
        EngineLoop.ResetAll();
        DataFolder.Override(DataDir);
        Prefs.Use(Store);
        ContentFiles.Override(content);
        (VantoroConfig.ConfigUrlOverride, VantoroConfig.InfoUrlOverride) = (configUrl, infoUrl);
        PlatformInfo.AppVersion = appVersion;
        Log.WriteToConsole = false;
        Log.MessageLogged += Capture;
    }

    private void Capture(LogLevel aLevel, string aText, object? aContext)
    {
        lock (Logged)
        {
            Logged.Add((aLevel, aText));
        }
    }
}
