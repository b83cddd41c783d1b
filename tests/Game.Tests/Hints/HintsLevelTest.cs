using Engine.Content;
using Engine.Content.Scenes;
using Engine.IO;
using Game.Scripts.Models;
using Game.Tests.Pindle;
using Kelvane.Integrations.Config;

namespace Game.Tests.Hints;

/// <summary>
/// Plays the test levels of arrows, lasers and tutorials headless, like the main kind's level tests,
/// with the save record in memory.
/// </summary>
public abstract class HintsLevelTest : PindleLevelTest
{
    private static readonly Lazy<string> _content = new(() => ComposeContent("pindle-hints-" + Environment.ProcessId, Path.Combine("Hints", "Levels")));

    private readonly string _dataDir;

    protected HintsLevelTest()
    {
        _dataDir = Directory.CreateTempSubdirectory("pindle-hints-level-").FullName;
        DataFolder.Override(_dataDir);
        Make("Kelvane").AddComponent<global::Kelvane.Kelvane>();
        ContentFiles.Override(_content.Value);
        SceneLoader.ClearCache();
    }

    protected static KelvaneConfig Config => global::Kelvane.Kelvane.Data.GameConfig;

    protected static void Save(Action<SaveBox> aChange)
    {
        var save = SaveBoxLoader.Load(null);
        aChange(save);
        SaveBoxLoader.Write(save);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_dataDir, true);
    }
}
