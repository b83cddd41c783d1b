using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.IO;
using Engine.Storage;
using Engine.UI;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Tests.Loop;
using Xunit;

namespace Game.Tests.UI;

/// <summary>
/// The disk fills in the middle of a level: the win's save fails, yet the game goes on to the next
/// level with the win counted, the player is told once, and the win reaches the file once writing
/// works again.
/// </summary>
public sealed class SaveTroubleTests : FirstSceneLoopTest
{
    private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];

    private readonly string _storePath;

    public SaveTroubleTests()
        : base(Path.Combine("Pindle", "Levels", "PindleShelter.json"), ("Shelter_A", "Shelter_B"), "\"DefaultReward\": \"5 - 10\", \"RateLevelNumber\": 0")
    {
        // The fixture has pointed the data folder at its own folder by now.
        _storePath = DataFolder.File(Prefs.FileName);
        Prefs.Use(SqliteKeyValueStore.Open(_storePath));
        Log.WriteToConsole = false;
    }

    public override void Dispose()
    {
        StoreFaults.BeforeStatement = null;
        Prefs.Close();
        Log.WriteToConsole = true;
        base.Dispose();
    }

    [Fact]
    public void A_win_whose_save_fails_still_counts_is_told_once_and_reaches_the_file_when_writing_works_again()
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "level 2 did not start with its HUD");
        var notice = GameObject.FindFirstObjectOfType<SaveTroubleNotice>(true)!;
        var before = SaveBoxLoader.Load();
        Assert.False(notice.Showing);

        // Every flush fails at its first statement, as on a disk with no byte left.
        StoreFaults.BeforeStatement = static sql =>
        {
            if (sql.StartsWith("BEGIN TRANSACTION", StringComparison.Ordinal))
            {
                throw new IOException("No space left on device");
            }
        };
        Step(0.5);
        foreach (var name in _solution)
        {
            TapWorld(GameObject.Find(name)!.Transform.Position);
            Step(0.6);
        }

        var win = UIManager.Get<DebriefingController>()!;
        Assert.True(HeadlessDriver.RunUntil(() => win.Active, 40), "the level was not won by its taps");
        var won = SaveBoxLoader.Load();
        Assert.Equal(before.displayLevelIndex + 1, won.displayLevelIndex);
        Assert.True(won.coins > before.coins);
        Assert.True(HeadlessDriver.RunUntil(() => notice.Showing, 1), "the player was not told");
        Assert.Equal(SaveTroubleNotice.Message, notice.GetComponentInChildren<Text>()!.Value);

        TapScreen(win.ButtonContinue!.GetComponent<RectTransform>()!.ScreenRect.Center);
        var levels = GameManager.Get<LevelManager>()!;
        Assert.True(HeadlessDriver.RunUntil(() => levels.LastScene == "Shelter_A" && Hud.Active, 20), "the next level did not load");
        Assert.Equal("Level 3", Hud.LevelText!.Value);
        Assert.True(HeadlessDriver.RunUntil(() => !notice.Showing, SaveTroubleNotice.ShowSeconds + 1), "the notice stayed");
        SaveBoxLoader.Write(SaveBoxLoader.Load());
        Step(1);
        Assert.False(notice.Showing);

        using (var file = SqliteKeyValueStore.Open(_storePath))
        {
            Assert.Equal(before.displayLevelIndex, file.GetInt(nameof(SaveBox.displayLevelIndex)));
        }

        StoreFaults.BeforeStatement = null;
        Prefs.Close();

        using var saved = SqliteKeyValueStore.Open(_storePath);
        Assert.Equal((won.displayLevelIndex, won.coins), (saved.GetInt(nameof(SaveBox.displayLevelIndex)), saved.GetInt(nameof(SaveBox.coins))));
    }
}
