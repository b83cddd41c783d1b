/*
 * Runs a drawing level inside the complete first scene and checks what surrounds it: the HUD with
 * its ink bar, the win screen and the saved progress. Each test calls Start first, which builds
 * the scene and waits until start-up is complete and the HUD is active. Strokes then go through
 * the pointer input, frame by frame.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Game.Games.Tavrik;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Tests.Loop;
using Xunit;

namespace Game.Tests.Tavrik;

/// <summary>
/// A drawing level in the real first scene, headless: the level list is two copies of a level whose
/// ladybug stands on a ledge; the second is also the first hard challenge level, with 30 pieces of ink.
/// </summary>
public sealed class DrawingLoopTests : FirstSceneLoopTest
{
    /// <summary>
    /// The last argument is a bare JSON property, not a whole object. Its inkLength is the 30 that
    /// the ink checks count down from.
    /// </summary>
    public DrawingLoopTests()
        : base(Path.Combine("Tavrik", "Levels", "BugLedge.json"), ("Ledge_A", "Ledge_B"),
            "\"HardLevels\": [{ \"name\": \"Ledge_B\", \"price\": 40, \"reward\": 80, \"reachLevel\": 1, \"inkLength\": 30 }]")
    {
    }

    private static DrawSystem Drawing => GameObject.FindFirstObjectOfType<Level>()!.DrawSystem!;

    private void Start()
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "the drawing level did not start with its HUD");
        // The challenge entry is tied to this name, so the HUD test depends on the game opening
        // the second copy.
        Assert.Equal("Ledge_B", GameManager.Get<LevelManager>()!.LastScene);
    }

    private static void Stroke(Vector2 aFrom, Vector2 aTo)
    {
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 w)
        {
            var p = camera.WorldToScreenPoint(new Vector3(w, 0));
            return new Vector2(p.X, p.Y);
        }

        Input.QueuePointer(PointerEventKind.Down, Screen(aFrom));
        Frame();
        // Ten additions of 0.1f end slightly above 1, so a limit of exactly 1 would drop the last
        // move to the end point.
        for (var f = 0.1f; f <= 1.0001f; f += 0.1f)
        {
            Input.QueuePointer(PointerEventKind.Move, Screen(Vector2.Lerp(aFrom, aTo, f)));
            Frame();
        }

        Input.QueuePointer(PointerEventKind.Up, Screen(aTo));
        Frame();
    }

    [Fact]
    public void TheHudOfAChallengeLevelNamesItAndEmptiesItsInkBarAsTheLineIsDrawn()
    {
        Start();
        Assert.Equal("Hard 1", Hud.LevelText!.Value);
        Assert.False(Hud.Helpers!.ActiveSelf);
        var bar = Hud.InkBar!;
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal("30", bar.Text!.Value);

        Stroke(new Vector2(-1, 5), new Vector2(1, 5));

        var used = Drawing.InkUsed;
        // Two units make eight segments of 0.25, and the starting piece makes nine. The range
        // allows one either way for the conversion to pixels and back. With nine used, the bar
        // reads 21 and its share is 0.7.
        Assert.InRange(used, 8, 10);
        Assert.Equal((30 - used).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.Text.Value);
        Assert.Equal((30 - used) / 30f, bar.Share, 3);
    }

    [Fact]
    public void TheLadybugHomeOpensTheWinScreenAndStopsTheDrawing()
    {
        Start();
        var before = SaveBoxLoader.Load().displayLevelIndex;
        Step(0.6);
        // Without the ledge the ladybug loses its footing and flies home, which wins the level
        // with no line drawn.
        GameObject.Find("Ledge")!.SetActive(false);

        Assert.True(HeadlessDriver.RunUntil(() => UIManager.Get<DebriefingController>()!.Active, 15), "no win screen");
        Assert.False(Drawing.IsActive);
        Assert.True(GameManager.Get<LevelController>()!.IsLevelOver);
        Assert.False(Hud.InkBar!.GameObject.ActiveInHierarchy);
        // Compared with the value read before the win, so the test does not depend on where the
        // save starts.
        Assert.Equal(before + 1, SaveBoxLoader.Load().displayLevelIndex);
    }
}
