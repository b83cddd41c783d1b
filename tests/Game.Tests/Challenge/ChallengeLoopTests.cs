/*
 * Plays one bought level through the real scene with simulated frames and pointer events, and
 * reads coins and records back from the save between the steps. The constructor puts the level
 * file into the content folder before the scene is built. The test then waits for one state after
 * another with RunUntil under a time limit, so a stuck step fails with its own message. Draw
 * replays the recorded strokes against game time, and ScreenOf turns their points into the
 * positions the pointer events need.
 */
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Games.Tavrik;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Tests.Loop;
using Xunit;

namespace Game.Tests.Challenge;

/// <summary>
/// The challenge loop in the real first scene, headless: from the menu's challenge tab the first hard
/// level (the shipped Bug_H1, 40 coins, 80 back, 22 pieces of ink) is bought, drawn by its recorded
/// solution through the pointer, won and paid, and the tab shows it passed.
/// </summary>
public sealed class ChallengeLoopTests : FirstSceneLoopTest
{
    public ChallengeLoopTests()
        : base(Path.Combine("Pindle", "Levels", "PindleShelter.json"), ("Main_A", "Main_B"),
            "\"HardLevels\": [{ \"name\": \"Bug_H1\", \"price\": 40, \"reward\": 80, \"reachLevel\": 1, \"inkLength\": 22 }]")
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", SceneFiles.LevelsFolder, "Bug_H1.json");
        File.Copy(shipped, Path.Combine(ContentFiles.Root, SceneFiles.LevelsFolder, "Bug_H1.json"));
        // Cleared after the copy, so that nothing the loader remembered from before can hide the
        // new file.
        SceneLoader.ClearCache();
    }

    private static MenuPopupController Menu => UIManager.Get<MenuPopupController>()!;

    private static HardChallengeSelectorSystem Hard => Menu.ChallengeLevelSystem!.GetComponentInChildren<HardChallengeSelectorSystem>(true)!;

    [Fact]
    public void AHardLevelIsBoughtDrawnWonPaidAndShownPassed()
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "the main level did not start");
        // Coins and main level index are read before the purchase; the later checks are relative
        // to them and do not depend on what a first start gives.
        var coins = SaveBoxLoader.Load().coins;
        var index = SaveBoxLoader.Load().displayLevelIndex;

        ChallengePlay.SelectChallengeTab();
        LevelChange.OpenMenuBehindFade();
        Assert.True(HeadlessDriver.RunUntil(() => Hard.Active, 5), "the challenge tab did not open");
        var icon = Hard.Icons[0];
        Assert.Equal(ChallengeLevelIconModeId.Close, icon.ModeId);
        Frame();
        var rect = icon.GetComponent<RectTransform>()!;
        // The tap goes to a screen position, not to the icon, so it has to wait until the hit test
        // at the icon's centre returns the icon itself. A widget still lying on top would receive
        // it instead.
        Assert.True(HeadlessDriver.RunUntil(() => UIInput.WidgetAt(rect.ScreenRect.Center)?.GameObject == icon.GameObject, 5), "the icon never came under the pointer");
        TapScreen(rect.ScreenRect.Center);

        Assert.True(HeadlessDriver.RunUntil(() => GameObject.FindFirstObjectOfType<Level>() is { Active: true }, 10), "the challenge level did not start");
        var level = GameObject.FindFirstObjectOfType<Level>()!;
        Assert.Equal(coins - 40, SaveBoxLoader.Load().coins);
        Assert.Equal("Hard 1", Hud.LevelText!.Value);
        Assert.Equal(22, level.DrawSystem!.InkAllowance);
        Assert.True(Hud.InkBar!.GameObject.ActiveInHierarchy);

        // One start time serves the whole solution: the points' times count from the start of the
        // level, so a later stroke must not be measured from the end of the one before.
        var start = Time.GameTime;
        foreach (var stroke in GameObject.FindFirstObjectOfType<DrawSolution>(true)!.Strokes)
        {
            Draw(stroke.Points, start);
        }

        var win = UIManager.Get<DebriefingController>()!;
        Assert.True(HeadlessDriver.RunUntil(() => win.Active, 30), "the challenge level was not won");
        Assert.Equal(coins - 40 + 80, SaveBoxLoader.Load().coins);
        // A challenge win pays coins but must not move the player on in the main levels.
        Assert.Equal(index, SaveBoxLoader.Load().displayLevelIndex);
        Assert.Equal(ChallengeLevelIconModeId.Passed, HardLevelDataLoader.Load(0).LevelMode);

        win.OnContinueButtonClick();
        Assert.True(HeadlessDriver.RunUntil(() => Menu.Active && Hard.Active, 5), "continue did not go back to the challenge tab");
        Assert.Equal(ChallengeLevelIconModeId.Passed, Hard.Icons[0].ModeId);
        Assert.Equal("1 / 1", Hard.MyProgress!.ProgressText!.Value);
    }

    /// <summary>The finger down at the first point, along the points at their times (since the level started), up at the last.</summary>
    private static void Draw(List<Vector3> aPoints, double aStart)
    {
        // Z holds a point's time in seconds, not a depth, so the finger waits here until the
        // stroke is due.
        HeadlessDriver.RunUntil(() => Time.GameTime - aStart >= aPoints[0].Z, 10);
        Input.QueuePointer(PointerEventKind.Down, ScreenOf(aPoints[0]));
        Frame();
        var last = aPoints[^1];
        while (Time.GameTime - aStart < last.Z)
        {
            var t = (float)(Time.GameTime - aStart);
            // Finds the first point not yet passed and moves between it and the one before. With
            // points at 1.0 and 1.5 s and t = 1.2, i is 1 and f is 0.2 / 0.5 = 0.4. At i = 0 both
            // ends are the first point.
            var i = aPoints.FindIndex(p => p.Z >= t);
            var a = aPoints[Math.Max(0, i - 1)];
            var b = aPoints[Math.Max(0, i)];
            // Two points with the same time would divide by zero, so f is then 1 and the later
            // point is taken.
            var f = b.Z > a.Z ? Math.Clamp((t - a.Z) / (b.Z - a.Z), 0f, 1f) : 1f;
            Input.QueuePointer(PointerEventKind.Move, ScreenOf(a + ((b - a) * f)));
            Frame();
        }

        // Frames rarely fall exactly on the last point's time, so the loop ends a little short of
        // it; this move completes the line before the finger lifts.
        Input.QueuePointer(PointerEventKind.Move, ScreenOf(last));
        Frame();
        Input.QueuePointer(PointerEventKind.Up, ScreenOf(last));
        Frame();
    }

    /// <summary>
    /// Sets Z to 0 before projecting, because the recorded Z is a time and would otherwise be taken
    /// as depth.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 aPoint)
    {
        var p = Camera.Main!.WorldToScreenPoint(new Vector3(aPoint.X, aPoint.Y, 0));
        return new Vector2(p.X, p.Y);
    }
}
