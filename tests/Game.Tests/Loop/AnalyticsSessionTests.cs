using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.Loop;

/// <summary>
/// A whole session headless, with the real stand-ins writing their files: start-up, level 2 won,
/// level 3 lost and reloaded by the fail screen, then restarted from the HUD.
/// </summary>
public sealed class AnalyticsSessionTests : FirstSceneLoopTest
{
    /// <summary>
    /// Tapped in this order, with a pause after each, these objects win level 2.
    /// </summary>
    private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];

    public AnalyticsSessionTests()
        : base(
            (Path.Combine("Pindle", "Levels", "PindleExposed.json"), Path.Combine("Pindle", "Levels", "PindleShelter.json")),
            ("Exposed_A", "Shelter_B"),
            "\"RateLevelNumber\": 0")
    {
    }

    private static DebriefingController Win => UIManager.Get<DebriefingController>()!;

    /// <summary>
    /// Each line is a JSON document of its own; Clone detaches the element so that it does not
    /// depend on the document it was parsed from.
    /// </summary>
    private List<JsonElement> Lines(string aFileName) =>
        File.ReadAllLines(Path.Combine(DataDir, aFileName)).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Start_win_fail_and_restart_leave_the_session_and_level_events_in_order()
    {
        var scene = FirstSceneBuilder.Build();
        var levelEvents = new List<string>();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "level 2 did not start");
        // The handler is attached once level 2 is running, so that level's start is missing from
        // this list and the first entry is its completion.
        GameManager.Get<LevelController>()!.LevelEventTracked += (aName, aLevel) => levelEvents.Add(aName + " " + aLevel);

        Step(0.5);
        foreach (var name in _solution)
        {
            TapWorld(GameObject.Find(name)!.Transform.Position);
            Step(0.6);
        }

        Assert.True(HeadlessDriver.RunUntil(() => Win.Active, 40), "level 2 was not won");
        TapScreen(Win.ButtonContinue!.GetComponent<RectTransform>()!.ScreenRect.Center);
        // Two entries are the completion of level 2 and the start of level 3; the HUD must be
        // active as well before play goes on.
        Assert.True(HeadlessDriver.RunUntil(() => levelEvents.Count == 2 && Hud.Active, 20), "level 3 did not start");

        Step(0.5);
        TapWorld(GameObject.Find("Ball")!.Transform.Position);
        // Tapping the ball first loses this level. The failure and the start after the reload
        // bring the count from 2 to 4.
        Assert.True(HeadlessDriver.RunUntil(() => levelEvents.Count == 4 && Hud.Active, 30), "level 3 was not lost and reloaded");

        Step(0.6);
        TapScreen(Hud.ButtonReset!.GetComponent<RectTransform>()!.ScreenRect.Center);
        // A restart from the HUD adds a start but no failure, so the count rises by one only.
        Assert.True(HeadlessDriver.RunUntil(() => levelEvents.Count == 5 && Hud.Active, 20), "level 3 was not restarted");
        Assert.Equal(["LevelCompleteEvent 2", "LevelStartEvent 3", "LevelFailEvent 3", "LevelStartEvent 3", "LevelStartEvent 3"], levelEvents);

        // Advertising and consent events come in between; the session and level events keep their order.
        // (A revenue payment is one tracked event sent as "ad_revenue" and "ad_impression".)
        var all = Lines("firebase.jsonl");
        // The first two events both carry number 1, so the running count is checked from the third
        // event, which has number 2. Leaving out "ad_impression" counts each payment once.
        var tracked = all.Skip(2).Where(e => e.GetProperty("event").GetString() != "ad_impression").ToList();
        // Comparing with an unbroken range catches gaps, repeats and events out of order in one
        // step.
        Assert.Equal(Enumerable.Range(2, tracked.Count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), tracked.Select(e => Param(e, "session_event_id")));
        Assert.Equal(["consent_init", "consent_status"], all.Skip(2).Take(2).Select(e => e.GetProperty("event").GetString()));
        Assert.Contains(all, e => e.GetProperty("event").GetString() == "ad_load_ok");
        // Advertising and consent events are removed by prefix, which leaves the nine session and
        // level events compared below.
        var firebase = all.Where(e => e.GetProperty("event").GetString() is { } name && !name.StartsWith("ad_", StringComparison.Ordinal) && !name.StartsWith("consent_", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [
                "first_game_start 0", "game_start 0", "frbs_init 0", "level_start 2", "level_complete 2",
                "level_start 3", "level_fail 3", "level_start 3", "level_start 3",
            ],
            firebase.Select(e => $"{e.GetProperty("event").GetString()} {Param(e, "main_level_num")}"));
        Assert.Equal(["1", "1"], firebase.Take(2).Select(e => Param(e, "session_event_id")));
        // Only "first_game_start" is sent with session 0; the events from "game_start" on belong
        // to session 1.
        Assert.Equal(["0", "1", "1", "1", "1", "1", "1", "1", "1"], firebase.Select(e => Param(e, "session_id")));
        // The first three events are not tied to a level; from the first "level_start" on, both
        // level numbers must agree.
        Assert.All(firebase.Skip(3), e => Assert.Equal(("main", Param(e, "main_level_num")), (Param(e, "game_type"), Param(e, "level_num"))));
        // Single also requires that Adjust was started exactly once, and its id must be the one
        // that the first Firebase event carries.
        Assert.Equal(Param(firebase[0], "adjust_id"), Lines("adjust.jsonl").Single(l => l.GetProperty("kind").GetString() == "start").GetProperty("adid").GetString());

        // With "ping" and "app_start" left out, the backend has seven events to Firebase's nine:
        // "first_game_start" and "frbs_init" do not appear here.
        var backend = Lines("backend-events.jsonl")
            .Where(l => l.GetProperty("call").GetString() == "SendEvent" && l.GetProperty("name").GetString() is not ("ping" or "app_start"))
            .Select(l => $"{l.GetProperty("name").GetString()} {l.GetProperty("level").GetInt32()}");
        Assert.Equal(["game_start 0", "level_start 2", "level_complete 2", "level_start 3", "level_fail 3", "level_start 3", "level_start 3"], backend);

        // Log entries have a message and custom keys have a key, so whichever is present describes
        // the line; the value of a custom key is not compared.
        var crashlytics = Lines("crashlytics.jsonl").Select(l => l.GetProperty("kind").GetString() + " " + (l.TryGetProperty("message", out var m) ? m.GetString() : l.GetProperty("key").GetString())).ToList();
        string[] advertising = ["log CMP ", "log APS ", "log AD slots ", "log ApplovinMax ", "custom_key Country", "custom_key CMP"];
        Assert.Equal(
            ["log Firebase ready", "log Adjust started", "log Kelvane initialized", "custom_key Kelvane 0.34", "log Firebase remote config fetch done [0/True]", "log ANR Watchdog disabled"],
            crashlytics.Where(l => !advertising.Any(a => l.StartsWith(a, StringComparison.Ordinal))));
    }

    /// <summary>
    /// ToString gives the same text for a JSON number and a JSON string, so callers can compare
    /// with plain text; a missing parameter throws and fails the test.
    /// </summary>
    private static string Param(JsonElement aEvent, string aName) => aEvent.GetProperty("params").GetProperty(aName).ToString();
}
