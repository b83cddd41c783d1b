/*
 * Tests where LocalGameConfig.Load takes its document from: a cache file named after game id and
 * app version, or else the document of the same name built into the content. WriteCache and
 * UseContentWith set up the two sources, often with LoopLevel 3 in the cache and 5 in the content,
 * so the value in VantoroRemoteConfig.remoteConfig tells which one was used. A result of 10 is the
 * record's own default. Failures do not throw out of Load but appear as log lines, which the tests
 * count by prefix.
 */
using Kelvane.Integrations.Vantoro;
using Platform;
using Xunit;

namespace Kelvane.Tests.Config;

public class LocalGameConfigTests : KelvaneTest
{
    private const string LoopThree = """{ "game_config": { "LoopLevel": 3 } }""";
    private const string LoopFive = """{ "game_config": { "LoopLevel": 5 } }""";
    /// <summary>
    /// Logged when the cache file cannot be read or is refused; the built-in document is then
    /// tried.
    /// </summary>
    private const string ReadFailure = "LoadLocalGameConfig exception: ";
    /// <summary>
    /// Logged when text was obtained but is malformed, whether it came from the cache or from the
    /// built-in document.
    /// </summary>
    private const string ParseFailure = "LoadLocalGameConfig Resources exception: ";

    [Fact]
    public void The_document_name_joins_game_id_and_app_version() =>
        Assert.Equal("GameConfig_ab12_1.4.0", LocalGameConfig.DocumentName("ab12", "1.4.0"));

    [Fact]
    public void The_game_id_comes_from_the_settings_asset()
    {
        // Reads the asset's JSON directly, so the expected id does not depend on the settings
        // loader.
        var text = File.ReadAllText(Path.Combine(Engine.Content.ContentFiles.Root, "resources", "Kelvane", "Settings.json"));
        using var json = System.Text.Json.JsonDocument.Parse(text);
        var expected = json.RootElement.GetProperty("android").GetProperty("googlePlay").GetProperty("vantoroGameId").GetString();

        Assert.False(string.IsNullOrEmpty(expected));
        Assert.Equal(expected, GameId);
    }

    [Fact]
    public void The_cache_file_is_preferred_to_the_built_in_document()
    {
        UseContentWith((LocalGameConfig.DocumentName(GameId, PlatformInfo.AppVersion), LoopFive));
        WriteCache(LoopThree);

        LocalGameConfig.Load(GameId, PlatformInfo.AppVersion);

        Assert.Equal(3, VantoroRemoteConfig.remoteConfig.LoopLevel);
    }

    /// <summary>
    /// An empty cache file counts as no file at all, so both rows must end at the built-in value 5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_usable_cache_file_the_built_in_document_is_read(bool aEmptyCacheFile)
    {
        UseContentWith((LocalGameConfig.DocumentName(GameId, PlatformInfo.AppVersion), LoopFive));
        if (aEmptyCacheFile)
        {
            WriteCache("");
        }

        LocalGameConfig.Load(GameId, PlatformInfo.AppVersion);

        Assert.Equal(5, VantoroRemoteConfig.remoteConfig.LoopLevel);
    }

    /// <summary>
    /// The version is part of the file name, so a file written for 0.9.0 is not found under 1.0.0.
    /// An absent cache file is a normal case and logs nothing.
    /// </summary>
    [Fact]
    public void A_cache_file_left_by_another_app_version_is_ignored()
    {
        WriteCache(LoopThree, "0.9.0");
        PlatformInfo.AppVersion = "1.0.0";

        LocalGameConfig.Load(GameId, PlatformInfo.AppVersion);

        Assert.Equal(10, VantoroRemoteConfig.remoteConfig.LoopLevel);
        Assert.Empty(Logged);
    }

    [Fact]
    public void After_an_update_the_built_in_document_of_the_new_version_is_used()
    {
        WriteCache(LoopThree, "0.9.0");
        UseContentWith((LocalGameConfig.DocumentName(GameId, "1.1.0"), LoopFive));

        LocalGameConfig.Load(GameId, "1.1.0");

        Assert.Equal(5, VantoroRemoteConfig.remoteConfig.LoopLevel);
    }

    /// <summary>
    /// Load is synchronous and could block, so it runs on a pool thread; called directly, it would
    /// return no task for the time-out to act on.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("device")]
    public async Task A_cache_path_that_is_no_file_is_logged_at_once_and_the_built_in_document_tried(string aKind)
    {
        Pindle.Tests.HostileFiles.TryPut(aKind, LocalGameConfig.CachePath(GameId, PlatformInfo.AppVersion));
        UseContentWith((LocalGameConfig.DocumentName(GameId, PlatformInfo.AppVersion), LoopFive));

        // Reading the pipe would wait for ever and the device would never end; the time-out turns either into a failure.
        await Task.Run(() => LocalGameConfig.Load(GameId, PlatformInfo.AppVersion)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(1, CountLogged(ReadFailure));
        Assert.Equal(5, VantoroRemoteConfig.remoteConfig.LoopLevel);
    }

    /// <summary>
    /// The first column names the case and the second is the cache file's text. Several rows are
    /// valid JSON with a wrong type, and 99999999999 does not fit an int. Such a value rejects the
    /// whole document, unlike an int that is merely outside its field's range, where that one field
    /// falls back to its default.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "not JSON", "this is not a document" },
        { "truncated", """{ "game_config": { "LoopLevel": 3, "Levels": ["L_1", """ },
        { "text for a number", """{ "game_config": { "LoopLevel": "3" } }""" },
        { "fraction for an integer", """{ "game_config": { "LoopLevel": 2.5 } }""" },
        { "integer out of range", """{ "game_config": { "LoopLevel": 99999999999 } }""" },
        { "number for a list", """{ "game_config": { "Levels": 5 } }""" },
        { "list for a section", """{ "game_config": { "adConfig": [] } }""" },
        { "text for a flag", """{ "debug": "yes" }""" },
        { "null list", """{ "game_config": { "Levels": null } }""" },
        { "null in a list", """{ "game_config": { "Levels": ["L_1", null] } }""" },
        { "null section", """{ "game_config": { "cmp": null } }""" },
        { "null document", "null" },
        { "list document", "[1, 2, 3]" },
        { "trailing garbage", """{ "game_config": { "LoopLevel": 3 } } }""" },
        { "too deep", new string('[', 200) + new string(']', 200) },
    };

    /// <summary>
    /// The record applied beforehand must remain the very same object, not an equal copy, so a
    /// failed parse may not replace it even with fresh defaults. Assert.Single also rules out any
    /// further log line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_cache_file_keeps_the_record_and_is_logged_once(string aCase, string aText)
    {
        VantoroRemoteConfig.ApplyText(LoopFive);
        var before = VantoroRemoteConfig.remoteConfig;
        WriteCache(aText);

        LocalGameConfig.Load(GameId, PlatformInfo.AppVersion);

        Assert.True(ReferenceEquals(before, VantoroRemoteConfig.remoteConfig), aCase);
        Assert.Equal(5, VantoroRemoteConfig.remoteConfig.LoopLevel);
        Assert.Equal(1, CountLogged(ParseFailure));
        Assert.Single(Logged);
    }

    [Fact]
    public void A_huge_cache_file_is_refused_unread_and_the_built_in_document_tried()
    {
        // One repeated element is 6 characters long, so MaxDocumentLength / 6 + 10 of them exceed
        // the limit whatever the division drops. The text is otherwise well formed, which leaves
        // its size as the only reason to refuse it.
        WriteCache("{\"game_config\":{\"Levels\":[" + string.Concat(Enumerable.Repeat("\"L_1\",", ConfigDocumentReader.MaxDocumentLength / 6 + 10)) + "\"L_2\"]}}");
        UseContentWith((LocalGameConfig.DocumentName(GameId, PlatformInfo.AppVersion), LoopFive));

        LocalGameConfig.Load(GameId, PlatformInfo.AppVersion);

        Assert.Equal(1, CountLogged(ReadFailure));
        Assert.Equal(5, VantoroRemoteConfig.remoteConfig.LoopLevel);
    }

    [Fact]
    public void A_malformed_built_in_document_is_logged_and_the_defaults_stay()
    {
        UseContentWith((LocalGameConfig.DocumentName(GameId, PlatformInfo.AppVersion), """{ "game_config": { "LoopLevel": "x" } }"""));

        LocalGameConfig.Load(GameId, PlatformInfo.AppVersion);

        Assert.Equal(1, CountLogged(ParseFailure));
        Assert.Equal(10, VantoroRemoteConfig.remoteConfig.LoopLevel);
    }

    /// <summary>
    /// A valid document with LoopLevel 3 is placed in the parent of the data folder. If it were
    /// read, the value would be 3 instead of the default 10.
    /// </summary>
    [Fact]
    public void A_game_id_that_is_not_a_plain_name_reads_nothing_outside_the_data_folder()
    {
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(DataDir)!, "GameConfig_x_1.0.0"), LoopThree);

        LocalGameConfig.Load("../GameConfig_x", "1.0.0");

        Assert.Equal(10, VantoroRemoteConfig.remoteConfig.LoopLevel);
        Assert.Equal(1, CountLogged(ReadFailure));
        // The file lies outside DataDir, so the test removes it itself.
        File.Delete(Path.Combine(Path.GetDirectoryName(DataDir)!, "GameConfig_x_1.0.0"));
    }
}
