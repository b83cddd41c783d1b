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
    private static readonly Lazy<string> _content = new(ComposeContent);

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

    /// <summary>A content folder with the shipped prefabs and these test levels.</summary>
    private static string ComposeContent()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "HintsContent");
        Copy(Path.Combine(ContentFiles.Root, SceneFiles.PrefabsFolder), Path.Combine(root, SceneFiles.PrefabsFolder));
        Copy(Path.Combine(AppContext.BaseDirectory, "Hints", "Levels"), Path.Combine(root, SceneFiles.LevelsFolder));
        return root;
    }

    private static void Copy(string aFrom, string aTo)
    {
        foreach (var file in Directory.EnumerateFiles(aFrom, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(aTo, Path.GetRelativePath(aFrom, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
