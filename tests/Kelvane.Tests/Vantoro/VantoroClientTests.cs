using System.Text.Json;
using Engine;
using Engine.Diagnostics;
using Kelvane.Integrations.Vantoro;
using Platform;
using Xunit;
using Client = Kelvane.Integrations.Vantoro.Vantoro;

namespace Kelvane.Tests.Vantoro;

public class VantoroClientTests : ConfigServerTest
{
    [Fact]
    public void A_fresh_install_saves_a_new_device_id_before_the_request_and_the_next_start_reuses_it()
    {
        Serve("{}");
        string? savedAtRequest = null;
        Server.Received += _ => savedAtRequest = File.ReadAllText(VantoroSettingsFile.DefaultPath);

        StartKelvane();
        var first = Client.deviceId;
        NextStart();
        StartKelvane();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Contains("\"deviceId\":\"" + first + "\"", savedAtRequest);
        Assert.Equal(first, Client.deviceId);
        Assert.Equal(first, Server.Requests[1].Query["device_id"]);
    }

    [Fact]
    public void Events_sent_before_the_client_is_initialised_never_reach_the_plugin()
    {
        var plugin = HeldAdvertisingIdPlugin.Install();
        Make("Kelvane").AddComponent<Kelvane>();
        Step(1);
        Assert.Equal(Client.State.Initializing, Client.CurrentState);
        Client.LevelStart(3);
        Client.SendEvent("early");
        plugin.Released = true;

        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => Kelvane.Initialized, 10));
        Client.LevelComplete(3);

        // The session's game start comes through analytics once the SDK is up; it is not an early event.
        Assert.Equal(["app_start", "level_complete"], BackendEventNames().Where(n => n != "game_start"));
        Assert.Equal(3, Client.vantoroSavedSettings.level);
    }

    [Fact]
    public void A_plugin_that_fails_every_call_is_reported_and_never_stops_the_start_up()
    {
        Platform.Backend.BackendPlugin.Backend = new FailingPlugin();
        var unhandled = EngineErrors.Count;

        StartKelvane();
        Client.LevelStart(2);

        Assert.Equal(Client.State.Initialized, Client.CurrentState);
        Assert.True(CountLogged("Failure while sending a backend event") >= 2);
        Assert.Equal(1, CountLogged("Failure while starting the backend plugin"));
        Assert.Equal(unhandled, EngineErrors.Count);
    }

    [Fact]
    public void The_configuration_version_becomes_the_app_version_of_every_later_event()
    {
        Serve("""{ "version": "12" }""");
        StartKelvane();

        Client.LevelStart(4);

        Assert.All(BackendEvents.Where(e => e.GetProperty("call").GetString() == "SendEvent"), e => Assert.Equal("12", e.GetProperty("app_version").GetString()));
        var levelStart = BackendEvents.Last();
        Assert.Equal(("level_start", 4, 0), (levelStart.GetProperty("name").GetString(), levelStart.GetProperty("level").GetInt32(), levelStart.GetProperty("stage").GetInt32()));
    }

    [Theory]
    [InlineData(119, false)]
    [InlineData(120, true)]
    public void Coming_back_after_two_minutes_restarts_the_plugin_and_sends_an_app_start(int aSecondsAway, bool aNewStart)
    {
        var clock = new TestClock();
        WallClock.Provider = clock;
        StartKelvane();
        var initsBefore = BackendEvents.Count(e => e.GetProperty("call").GetString() == "Init");

        Application.SetFocused(false);
        clock.Advance(aSecondsAway);
        Application.SetFocused(true);

        Assert.Equal(aNewStart ? ["app_start", "app_start"] : ["app_start"], BackendEventNames().Where(n => n == "app_start"));
        Assert.Equal(initsBefore + (aNewStart ? 1 : 0), BackendEvents.Count(e => e.GetProperty("call").GetString() == "Init"));
    }

    [Fact]
    public void Outside_levels_a_ping_comes_every_twenty_seconds_with_level_zero()
    {
        StartKelvane();
        Step(20.5);

        var ping = Assert.Single(Pings());
        Assert.Equal(0, ping.GetProperty("level").GetInt32());
        var samples = Samples(ping);
        Assert.Equal(19, samples.Length);
        Assert.All(samples, s => Assert.InRange(s, 59, 61));

        Step(20);
        Assert.Equal(20, Samples(Pings()[1]).Length);
    }

    [Fact]
    public void Leaving_a_level_sends_the_samples_taken_inside_it_with_its_number_at_the_next_tick()
    {
        StartKelvane();
        Step(1.5);
        Client.LevelStart(9);
        Step(6);
        Assert.Single(Pings());
        Client.LevelFail(9);
        Step(1);

        var pings = Pings();
        Assert.Equal(2, pings.Count);
        Assert.Equal(0, pings[0].GetProperty("level").GetInt32());
        Assert.Equal(9, pings[1].GetProperty("level").GetInt32());
        Assert.InRange(Samples(pings[1]).Length, 5, 6);
    }

    [Fact]
    public void A_saved_settings_file_that_is_not_a_record_gives_the_defaults_and_is_rewritten()
    {
        File.WriteAllText(VantoroSettingsFile.DefaultPath, """{ "deviceId": null, "level": "x" """);

        StartKelvane();

        Assert.Equal(1, CountLogged("Vantoro save file was invalid!"));
        Assert.Matches("^[0-9a-f]{32}$", Client.deviceId);
        using var saved = JsonDocument.Parse(File.ReadAllText(VantoroSettingsFile.DefaultPath));
        Assert.Equal(Client.deviceId, saved.RootElement.GetProperty("deviceId").GetString());
    }

    [Fact]
    public void A_folder_in_place_of_the_saved_settings_is_reported_and_the_run_goes_on_in_memory()
    {
        Directory.CreateDirectory(VantoroSettingsFile.DefaultPath);

        StartKelvane();
        Client.LevelStart(2);

        Assert.Equal(1, CountLogged("Vantoro save file was invalid!"));
        Assert.True(CountLogged("Setting save exception: ") >= 1);
        Assert.Equal(2, Client.vantoroSavedSettings.level);
    }

    [Fact]
    public void An_engine_exception_is_reported_with_scene_message_and_stack_trace()
    {
        StartKelvane();

        EngineErrors.Report(new InvalidOperationException("the lid came off"), null);

        var report = BackendEvents.Last();
        Assert.Equal("tessel_exception", report.GetProperty("name").GetString());
        using var context = JsonDocument.Parse(report.GetProperty("context").GetString()!);
        Assert.Equal(["scene", "exception", "stackTrace"], context.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("System.InvalidOperationException: the lid came off", context.RootElement.GetProperty("exception").GetString());
    }

    [Fact]
    public void Attribution_given_during_start_up_is_stored_once_the_client_is_initialised()
    {
        var plugin = HeldAdvertisingIdPlugin.Install();
        Make("Kelvane").AddComponent<Kelvane>();
        Client.SendAttribution("net", "camp_CPI_x", "cr", "trk", "ext", "group");
        Step(1);
        Assert.Equal("", Client.campaign);
        plugin.Released = true;

        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => Kelvane.Initialized, 10));

        Assert.Equal(("net", "camp_CPI_x"), (Client.source, Client.campaign));
        var saved = VantoroSettingsFile.Load(VantoroSettingsFile.DefaultPath);
        Assert.Equal(("net", "camp_CPI_x", "cr", "trk", "ext", "group"), (saved.source, saved.campaign, saved.creative, saved.tracker, saved.externalDeviceId, saved.sourceAppId));
    }

    [Fact]
    public async Task Server_time_is_read_from_the_information_endpoint_off_the_main_thread()
    {
        VantoroConfig.InfoUrlOverride = Server.BaseAddress + "info";
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        var time = await Task.Run(Client.GetServerTime);

        Assert.InRange(time, before, before + 5);
        Assert.Equal("/info", Assert.Single(Server.Requests).Path);
    }

    [Theory]
    [InlineData(ConfigServer.ConfigServerMode.NotFound, 0)]
    [InlineData(ConfigServer.ConfigServerMode.Garbage, 1)]
    public async Task Server_time_is_minus_one_when_the_answer_is_not_a_time(ConfigServer.ConfigServerMode aMode, int aParseErrors)
    {
        VantoroConfig.InfoUrlOverride = Server.BaseAddress + "info";
        Server.Mode = aMode;

        Assert.Equal(-1, await Client.GetServerTimeAsync());
        Assert.Equal(aParseErrors, CountLogged("Error parsing server response: "));
    }

    private List<JsonElement> Pings() => BackendEvents.Where(e => e.TryGetProperty("name", out var n) && n.GetString() == "ping").ToList();

    private static int[] Samples(JsonElement aPing) => JsonSerializer.Deserialize<int[]>(aPing.GetProperty("fps").GetString()!)!;
}
