/*
 * Checks the version caption on the settings screen against a build record that each case writes
 * for itself. The constructor points ContentFiles at a fresh temporary folder and Dispose undoes
 * that; xUnit builds a new instance for each case, so no record carries over to the next.
 */
using Engine.Content;
using Game.Scripts.Data;
using Game.Scripts.UIControllers;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

public sealed class BuildVersionTests : EngineTest
{
    private readonly string _content = Directory.CreateTempSubdirectory("pindle-build-version-").FullName;

    public BuildVersionTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "resources"));
        ContentFiles.Override(_content);
    }

    public override void Dispose()
    {
        // The override is cleared before its folder is deleted, so content lookups are not left
        // aimed at a missing folder.
        ContentFiles.ClearOverride();
        Directory.Delete(_content, true);
        base.Dispose();
    }

    [Theory]
    [InlineData(null, " (build ?)")]
    [InlineData("""{ "value": "57" }""", " (build 57)")]
    [InlineData("""{ "value": 58 }""", " (build 58)")]
    [InlineData("""{ "value": "" }""", " (build ?)")]
    [InlineData("not json", " (build ?)")]
    public void The_version_caption_names_the_build_record_or_a_question_mark(string? aRecord, string aEnd)
    {
        // A null record writes no file, which covers the missing-record case.
        if (aRecord is not null)
        {
            File.WriteAllText(Path.Combine(_content, "resources", BuildVersion.ResourceName + ".json"), aRecord);
        }

        var settings = Make("Settings").AddComponent<SettingsController>();
        settings.TextVersion = Make("TextVersion").AddComponent<Engine.UI.Text>();
        settings.Activate();

        Assert.StartsWith("Ver " + Platform.PlatformInfo.AppVersion, settings.TextVersion.Value);
        Assert.EndsWith(aEnd, settings.TextVersion.Value);
    }
}
