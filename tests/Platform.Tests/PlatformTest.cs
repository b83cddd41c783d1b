using System.Text.Json;
using Engine.Diagnostics;
using Engine.IO;
using Engine.Storage;
using Pindle.Tests;

namespace Platform.Tests;

/// <summary>An engine test with a data folder and a memory store of its own, and the log captured.</summary>
public abstract class PlatformTest : EngineTest
{
    protected PlatformTest()
    {
        DataDir = Directory.CreateTempSubdirectory("pindle-platform-").FullName;
        DataFolder.Override(DataDir);
        Store = new MemoryKeyValueStore();
        Prefs.Use(Store);
        Log.WriteToConsole = false;
        Log.MessageLogged += Capture;
    }

    protected string DataDir { get; }

    protected MemoryKeyValueStore Store { get; }

    protected List<(LogLevel Level, string Text)> Logged { get; } = new();

    /// <summary>The lines of a file in the data folder, parsed.</summary>
    protected List<JsonElement> Lines(string aFileName)
    {
        var path = Path.Combine(DataDir, aFileName);
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList()
            : [];
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.MessageLogged -= Capture;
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
