using Engine.Content;
using Engine.Content.Scenes;
using Pindle.Tests;

namespace Engine.Tests.Scenes;

/// <summary>
/// Tests over level files: the content folder is the fixture folder (or a fresh temporary one), the
/// registry knows the fixture components, and the loader's caches start empty.
/// </summary>
public abstract class SceneTest : EngineTest
{
    private readonly string _savedRoot;
    private readonly ComponentRegistry _savedRegistry;
    private string? _temp;

    protected SceneTest()
    {
        _savedRoot = ContentFiles.Root;
        _savedRegistry = SceneLoader.Components;
        ContentFiles.Override(Path.Combine(AppContext.BaseDirectory, "Scenes", "Fixtures", "content"));
        var registry = new ComponentRegistry();
        registry.AddAssembly(typeof(SceneTest).Assembly);
        SceneLoader.Components = registry;
        SceneLoader.ClearCache();
        Probe.Calls.Clear();
    }

    /// <summary>Switches to an empty temporary content folder and writes files into it ("levels/A.json").</summary>
    protected void WriteContent(string relativePath, string text)
    {
        if (_temp is null)
        {
            _temp = Path.Combine(Path.GetTempPath(), "pindle-scenes-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(_temp, "levels"));
            Directory.CreateDirectory(Path.Combine(_temp, "prefabs"));
            ContentFiles.Override(_temp);
        }

        var full = Path.Combine(_temp, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneLoader.ClearCache();
        SceneLoader.Components = _savedRegistry;
        ContentFiles.Override(_savedRoot);
        if (_temp is not null)
        {
            Directory.Delete(_temp, true);
        }

        GC.SuppressFinalize(this);
    }
}
