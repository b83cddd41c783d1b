using Engine.Diagnostics;
using Engine.IO;
using Engine.Storage;
using Kelvane.Integrations.Config;
using Pindle.Tests;
using Platform.LocalAds;
using Platform.Mediation;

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

    /// <summary>The ad network from now on finds no advertisement for any load.</summary>
    protected static void NoAdvertisementFills() =>
        MaxSdk.Backend = new LocalMediationNetwork(new LocalAdSettings { FillRate = 0 });

    public override void Dispose()
    {
        base.Dispose();
        Prefs.Close();
        Directory.Delete(_dataDir, true);
    }
}
