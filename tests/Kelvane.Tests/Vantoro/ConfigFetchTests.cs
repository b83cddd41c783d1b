using ConfigServer;
using Engine;
using Engine.Diagnostics;
using Kelvane.Integrations.Vantoro;
using Platform;
using Xunit;

namespace Kelvane.Tests.Vantoro;

public class ConfigFetchTests : ConfigServerTest
{
    private const string LoopThree = """{ "game_config": { "LoopLevel": 3 }, "version": "cached" }""";
    private const string LoopSeven = """{ "game_config": { "LoopLevel": 7 }, "version": "served" }""";

    /// <summary>A JSON Web Token's shape: three Base64url segments joined by dots.</summary>
    private const string Token = "eyJhbGciOiJIUzI1NiJ9.eyJnYW1lIjoicGluZGxlIn0.c2lnbmF0dXJlLW9mLXRoZS10ZXN0";

    [Fact]
    public void A_valid_answer_is_applied_and_cached_byte_for_byte()
    {
        var body = LoopSeven + "\n  ";
        Serve(body);

        StartKelvane();

        Assert.Equal(7, Kelvane.Data.GameConfig.LoopLevel);
        Assert.Equal("served", Kelvane.Data.CurrentConfigVersion);
        Assert.Equal(body, File.ReadAllText(CachePath));
        Assert.Equal(1, CountLogged("Configuration response: " + body.Length + " bytes"));
    }

    [Fact]
    public void The_request_names_game_and_version_and_carries_ids_and_the_bearer_token()
    {
        Environment.SetEnvironmentVariable(VantoroConfig.TokenVariable, Token);
        Serve(LoopSeven);

        StartKelvane();

        var request = Assert.Single(Server.Requests);
        Assert.Equal("GET", request.Method);
        Assert.Equal("/" + GameId + "/" + PlatformInfo.AppVersion, request.Path);
        Assert.Equal(["request_id", "device_idfa", "device_id"], request.Query.Keys);
        Assert.InRange(int.Parse(request.Query["request_id"]), 100000000, 899999999);
        Assert.Equal(("", Integrations.Vantoro.Vantoro.deviceId), (request.Query["device_idfa"], request.Query["device_id"]));
        Assert.Equal("Bearer " + Token, request.Headers["Authorization"]);
        Assert.DoesNotContain(Logged, l => l.Text.Contains(Token, StringComparison.Ordinal) || l.Text.Contains(Token[..20], StringComparison.Ordinal));
        Assert.NotEmpty(BackendEvents);
        Assert.All(Directory.GetFiles(DataDir, "*", SearchOption.AllDirectories), f => Assert.DoesNotContain(Token, File.ReadAllText(f)));
    }

    [Fact]
    public void Values_with_query_characters_are_escaped()
    {
        File.WriteAllText(VantoroSettingsFile.DefaultPath, """{ "deviceId": "a&b=c#d e/f?" }""");
        PlatformInfo.AppVersion = "1.0 beta#2";
        Serve(LoopSeven);

        StartKelvane();

        var request = Assert.Single(Server.Requests);
        Assert.Equal("/" + GameId + "/1.0 beta#2", request.Path);
        Assert.Equal(3, request.Query.Count);
        Assert.Equal("a&b=c#d e/f?", request.Query["device_id"]);
        Assert.Equal(7, Kelvane.Data.GameConfig.LoopLevel);
    }

    [Fact]
    public void Without_a_token_no_authorization_header_is_sent()
    {
        Serve(LoopSeven);

        StartKelvane();

        Assert.False(Assert.Single(Server.Requests).Headers.ContainsKey("Authorization"));
    }

    public static TheoryData<ConfigServerMode?, string> Faults => new()
    {
        { ConfigServerMode.NotModified, "Configuration response: 0 bytes" },
        { ConfigServerMode.NotFound, "Configuration response: " },
        { ConfigServerMode.ServerError, "Configuration response: " },
        { ConfigServerMode.Garbage, "The configuration server's answer is not a configuration document" },
        { ConfigServerMode.Huge, "Error: the response body is longer than" },
        { ConfigServerMode.Slow, "Error: the request timed out after 5 s" },
        { ConfigServerMode.NoAnswer, "Error: the request timed out after 5 s" },
        { null, "Error: " },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_leaves_the_cached_document_in_force_and_the_cache_file_untouched(ConfigServerMode? aMode, string aLogged)
    {
        WriteCache(LoopThree);
        var before = File.GetLastWriteTimeUtc(CachePath);
        Serve(LoopSeven);
        if (aMode is { } mode)
        {
            Server.Mode = mode;
        }
        else
        {
            // Nobody listens on the port any more: the connection is refused.
            Server.Dispose();
        }

        // The request's time-out is 5 s; start-up must end within a second of it.
        StartKelvane(aMaxSeconds: 6);

        Assert.Equal(3, Kelvane.Data.GameConfig.LoopLevel);
        Assert.Equal("cached", Kelvane.Data.CurrentConfigVersion);
        Assert.Equal(LoopThree, File.ReadAllText(CachePath));
        Assert.Equal(before, File.GetLastWriteTimeUtc(CachePath));
        Assert.True(CountLogged(aLogged) == 1, string.Join("\n", Logged.Select(l => l.Text)));
        Assert.False(File.Exists(CachePath + ".tmp"));
    }

    [Fact]
    public void The_next_start_without_the_server_runs_on_the_cached_answer()
    {
        Serve(LoopSeven);
        StartKelvane();
        NextStart();
        Server.Dispose();

        StartKelvane(aMaxSeconds: 6);

        Assert.Equal(7, Kelvane.Data.GameConfig.LoopLevel);
        Assert.Equal("served", Kelvane.Data.CurrentConfigVersion);
        Assert.Equal(1, CountLogged("Error: "));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/configs/")]
    [InlineData("http://user:secret@127.0.0.1/configs/")]
    public void Without_a_usable_server_address_no_request_is_made(string aAddress)
    {
        VantoroConfig.ConfigUrlOverride = aAddress;
        Serve(LoopSeven);

        StartKelvane();

        Assert.Empty(Server.Requests);
        Assert.Equal(10, Kelvane.Data.GameConfig.LoopLevel);
        Assert.DoesNotContain(Logged, l => l.Text.Contains("secret", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_base_address_without_a_closing_slash_still_names_the_document_below_it()
    {
        Assert.True(VantoroConfig.TryParseAddress("http://127.0.0.1:1/mobile/configs", true, out var address, out _));

        var request = VantoroConfigFetch.RequestAddress(address.AbsoluteUri, "g", "1.2", "", "d", out _);

        Assert.StartsWith("http://127.0.0.1:1/mobile/configs/g/1.2?request_id=", request!.AbsoluteUri);
    }
}
