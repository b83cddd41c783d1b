/*
 * Checks how LocalAdSettings.Load treats its JSON file in the data folder. Load does not throw for
 * bad input: a member that cannot be used costs one warning and keeps its built-in value, and a
 * file that cannot be used as a whole costs one warning and yields the built-in values. The tests
 * read the warnings from the captured log and compare against a fresh LocalAdSettings, so they do
 * not repeat the defaults as numbers.
 */
using Engine.Diagnostics;
using Pindle.Tests;
using Platform.LocalAds;
using Xunit;

namespace Platform.Tests.LocalAds;

public class LocalAdSettingsTests : PlatformTest
{
    private string FilePath => Path.Combine(DataDir, LocalAdSettings.FileName);

    private List<string> Warnings() => Logged.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();

    [Fact]
    public void The_file_replaces_the_built_in_values_member_by_member()
    {
        File.WriteAllText(FilePath, """{ "presentation": "screen", "latency": 0.2, "fillRate": 0.5, "seed": 9, "rewardedLength": 20, "consentRequired": true }""");

        var settings = LocalAdSettings.Load();

        Assert.Equal((AdPresentationId.Screen, 0.2, 0.5, 9, 20.0, true), (settings.Presentation, settings.Latency, settings.FillRate, settings.EffectiveSeed, settings.RewardedLength, settings.ConsentRequired));
        // Members absent from the file keep what a fresh object has.
        Assert.Equal((new LocalAdSettings().BidRate, new LocalAdSettings().InterstitialCloseAfter), (settings.BidRate, settings.InterstitialCloseAfter));
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// The cases cover values out of range, of the wrong type and outside the known names. The last
    /// one shows that member names are case-sensitive: "fillrate" is unknown, not another spelling
    /// of "fillRate".
    /// </summary>
    [Theory]
    [InlineData("""{ "fillRate": 1.5 }""", "\"fillRate\" cannot be 1.5")]
    [InlineData("""{ "fillRate": "most" }""", "\"fillRate\" cannot be \"most\"")]
    [InlineData("""{ "latency": -1 }""", "\"latency\" cannot be -1")]
    [InlineData("""{ "rewardedLength": 0 }""", "\"rewardedLength\" cannot be 0")]
    [InlineData("""{ "presentation": "window" }""", "\"presentation\" cannot be \"window\"")]
    [InlineData("""{ "consentError": "sometimes" }""", "\"consentError\" cannot be \"sometimes\"")]
    [InlineData("""{ "seed": 1.5 }""", "\"seed\" cannot be 1.5")]
    [InlineData("""{ "fillrate": 0.5 }""", "\"fillrate\" is not a setting")]
    public void A_member_that_cannot_be_used_is_one_warning_and_keeps_its_built_in_value(string aText, string aWarning)
    {
        File.WriteAllText(FilePath, aText);

        var settings = LocalAdSettings.Load();

        // The warning must be the only one, so a rejected member may not cause a second message.
        var warning = Assert.Single(Warnings());
        Assert.Contains(aWarning, warning, StringComparison.Ordinal);
        var defaults = new LocalAdSettings();
        Assert.Equal((defaults.FillRate, defaults.Latency, defaults.RewardedLength, defaults.Presentation), (settings.FillRate, settings.Latency, settings.RewardedLength, settings.Presentation));
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{ not json")]
    [InlineData("big")]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_file_that_cannot_be_used_is_one_warning_and_the_built_in_values(string aKind)
    {
        // If the helper does not put the file, the test writes text instead: for "big" an object
        // 11 bytes longer than MaxFileBytes, otherwise the kind itself. The first two kinds are
        // thus their own file content.
        if (!HostileFiles.TryPut(aKind, FilePath))
        {
            File.WriteAllText(FilePath, aKind == "big" ? "{ \"x\": \"" + new string('a', LocalAdSettings.MaxFileBytes) + "\" }" : aKind);
        }

        var settings = LocalAdSettings.Load();

        // Loading must also return for a folder or a pipe in place of the file, still with a
        // single warning.
        Assert.Single(Warnings());
        Assert.Equal(new LocalAdSettings().FillRate, settings.FillRate);
    }
}
