/*
 * Keeps the level format document and the shipped sample in step: both JSON files must appear word
 * for word in the document, and the sample level must load. It works on the repository's own
 * folders, found by climbing from the test binaries, and not on the fixtures.
 */
using Engine.Content;
using Engine.Content.Scenes;
using Game.Scripts;
using Xunit;

namespace Game.Tests.Levels;

public sealed class ShippedSampleTests : LevelsTest
{
    [Fact]
    public void The_documented_example_is_the_shipped_sample_and_it_loads()
    {
        var repo = FindRepository();
        var doc = File.ReadAllText(Path.Combine(repo, "docs", "level-format.md"));
        // LoadScene resolves against this root, so without the override it would search the
        // fixtures that the base class set.
        ContentFiles.Override(Path.Combine(repo, "content"));

        foreach (var file in new[] { "prefabs/Corvel/Location.json", "levels/Corvel_Sample.json" })
        {
            // Trimming drops the newline at the file's end; inside the text, each space and line
            // break must still match the document.
            var shipped = File.ReadAllText(Path.Combine(repo, "content", file)).Trim();
            Assert.True(doc.Contains(shipped, StringComparison.Ordinal), $"docs/level-format.md does not show content/{file} as shipped");
        }

        var scene = SceneLoader.LoadScene("Corvel_Sample");
        Assert.Equal(2, scene.Roots[1].GetComponentsInChildren<ILevel>(true).Count);
    }

    private static string FindRepository()
    {
        // Parent is null at the top of the drive, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "docs", "level-format.md")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("the repository (docs/level-format.md) was not found above the test binaries");
    }
}
