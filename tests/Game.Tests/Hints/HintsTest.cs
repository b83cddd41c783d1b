using Engine.Diagnostics;
using Engine.IO;
using Engine.Storage;
using Kelvane.Integrations.Config;
using Pindle.Tests;

namespace Game.Tests.Hints;

/// <summary>
/// An engine test with a memory store, its own data folder and the SDK layer started with the
/// default configuration, which a test may change through <see cref="Config"/>.
/// </summary>
public abstract class HintsTest : EngineTest
{
    private readonly string _dataDir;

    protected HintsTest()
    {
        _dataDir = Directory.CreateTempSubdirectory("pindle-hints-").FullName;
        DataFolder.Override(_dataDir);
        Store = new MemoryKeyValueStore();
        Prefs.Use(Store);
        Log.WriteToConsole = false;
        Make("Kelvane").AddComponent<global::Kelvane.Kelvane>();
    }

    protected MemoryKeyValueStore Store { get; }

    protected static KelvaneConfig Config => global::Kelvane.Kelvane.Data.GameConfig;

    public override void Dispose()
    {
        base.Dispose();
        Prefs.Close();
        Directory.Delete(_dataDir, true);
    }
}
