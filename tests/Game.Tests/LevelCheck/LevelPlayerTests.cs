using Engine.Content;
using Engine.Content.Scenes;
using LevelTools;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.LevelCheck;

/// <summary>
/// Plays fixture levels in this process, the way one play process of the level check does: the
/// whole game starts with the level opened directly and the steps are tapped through the pointer input.
/// </summary>
public sealed class LevelPlayerTests : EngineTest
{
    private static readonly Lazy<string> _content = new(ComposeContent);
    private readonly string _savedRoot;

    public LevelPlayerTests()
    {
        _savedRoot = ContentFiles.Root;
        ContentFiles.Override(_content.Value);
        SceneLoader.ClearCache();
    }

    [Theory]
    [InlineData("hint", "rest", 0, LevelOutcome.Won)]
    [InlineData("hint", "0.3", 0, LevelOutcome.Won)]
    [InlineData("hint", "1", 10, LevelOutcome.Won)]
    [InlineData("1,0", "rest", 0, LevelOutcome.Lost)]
    [InlineData("hint", "0.3-0.5", 0, LevelOutcome.Won)]
    public void The_pit_is_won_by_its_hint_and_lost_the_other_way_round(string aOrder, string aPace, double aJitter, LevelOutcome aExpected)
    {
        Assert.True(PlayRequest.TryParseOrder(aOrder, out var order));
        Assert.True(TapPace.TryParse(aPace, out var pace));
        var result = LevelPlayer.Play(new PlayRequest("CheckPit", order, pace, aJitter, 7));
        Assert.Equal(aExpected, result.Outcome);
        Assert.Equal(2, result.Steps);
        Assert.Equal(0, result.BallStep);
    }

    /// <summary>
    /// The same fixture under two names of the default list: the 41st, before the first level whose name
    /// asks for removal (the 55th), and the 56th, after it. Only there does the tap knock the bar out.
    /// </summary>
    [Theory]
    [InlineData("L_39", LevelOutcome.Lost)]
    [InlineData("L_52", LevelOutcome.Won)]
    public void A_level_of_the_list_is_played_at_its_place_there(string aLevel, LevelOutcome aExpected)
    {
        var result = LevelPlayer.Play(new PlayRequest(aLevel, Array.Empty<int>(), TapPace.Rest));
        Assert.Equal(aExpected, result.Outcome);
    }

    /// <summary>
    /// At 0.3 s the third tap is due while the ball, just dropped off the knocked-out plank, still falls
    /// past the lid's spot, and the tutorial still holds the lid locked when the ball's own lock runs
    /// out: the tap must wait for the lid, not for the ball that was under the finger when it began to wait.
    /// </summary>
    [Fact]
    public void A_tap_waits_for_what_is_under_the_finger_when_it_lands()
    {
        var result = LevelPlayer.Play(new PlayRequest("L_51_remove_tutor", Array.Empty<int>(), TapPace.Every(0.3)));
        Assert.Equal(LevelOutcome.Won, result.Outcome);
    }

    [Fact]
    public void Objects_that_never_wake_leave_the_level_undecided()
    {
        var result = LevelPlayer.Play(new PlayRequest("CheckAllRefused", Array.Empty<int>(), TapPace.Rest));
        Assert.Equal(LevelOutcome.Undecided, result.Outcome);
        Assert.Equal(-1, result.BallStep);
        Assert.Contains("still asleep", result.Detail);
    }

    [Fact]
    public void A_play_server_resets_between_plays_and_answers_a_bad_request_without_stopping()
    {
        var requests = string.Join('\n',
            new PlayRequest("CheckPit", Array.Empty<int>(), TapPace.Every(0.3)).ToLine(),
            new PlayRequest("CheckPit", new[] { 1, 0 }, TapPace.Rest).ToLine(),
            "CheckPit\thint\tsoon\t0\t0",
            new PlayRequest("CheckPit", Array.Empty<int>(), TapPace.Every(0.3)).ToLine());
        var output = new StringWriter();

        // A play process finds the levels through PINDLE_CONTENT, which outlives the resets between plays.
        const string Variable = "PINDLE_TEST_CONTENT";
        Environment.SetEnvironmentVariable(Variable, _content.Value);
        ContentFiles.UseEnvironmentVariable(Variable);
        try
        {
            Assert.Equal(0, PlayServer.Serve(new StringReader(requests), output));
        }
        finally
        {
            ContentFiles.UseEnvironmentVariable(null);
            Environment.SetEnvironmentVariable(Variable, null);
        }

        var results = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => PlayResult.TryParse(l.TrimEnd('\r'), out var r) ? r! : null).ToList();
        Assert.Equal(4, results.Count);
        Assert.Equal(LevelOutcome.Won, results[0]!.Outcome);
        Assert.Equal(LevelOutcome.Lost, results[1]!.Outcome);
        Assert.Equal(LevelOutcome.Broken, results[2]!.Outcome);
        Assert.Contains("pace", results[2]!.Detail);
        Assert.Equal(results[0], results[3]);
    }

    [Theory]
    [InlineData("CheckBroken", "NoSuchComponent")]
    [InlineData("CheckMissing", "no level file")]
    [InlineData("CheckNoSteps", "no hint steps")]
    [InlineData("../levels/CheckPit", "no level file")]
    public void A_level_that_cannot_be_played_is_broken_and_says_why(string aLevel, string aWhy)
    {
        var result = LevelPlayer.Play(new PlayRequest(aLevel, Array.Empty<int>(), TapPace.Rest));
        Assert.Equal(LevelOutcome.Broken, result.Outcome);
        Assert.Contains(aWhy, result.Detail);
    }

    [Fact]
    public void An_order_beyond_the_steps_is_broken()
    {
        var result = LevelPlayer.Play(new PlayRequest("CheckPit", new[] { 0, 2 }, TapPace.Rest));
        Assert.Equal(LevelOutcome.Broken, result.Outcome);
        Assert.Contains("beyond the 2", result.Detail);
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneLoader.ClearCache();
        ContentFiles.Override(_savedRoot);
    }

    /// <summary>A content folder with the shipped prefabs and resources and the fixture levels.</summary>
    private static string ComposeContent()
    {
        var shipped = ContentFiles.Root;
        var root = Path.Combine(Path.GetTempPath(), "pindle-levelcheck-tests-" + Environment.ProcessId);
        foreach (var folder in new[] { SceneFiles.PrefabsFolder, "resources", "fonts" })
        {
            Copy(Path.Combine(shipped, folder), Path.Combine(root, folder));
        }

        Copy(Path.Combine(AppContext.BaseDirectory, "LevelCheck", "Fixtures"), Path.Combine(root, SceneFiles.LevelsFolder));
        return root;
    }

    private static void Copy(string aFrom, string aTo)
    {
        if (!Directory.Exists(aFrom))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(aFrom, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(aTo, Path.GetRelativePath(aFrom, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
