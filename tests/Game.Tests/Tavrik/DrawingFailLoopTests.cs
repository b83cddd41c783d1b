/*
 * Starts the whole first scene with a list of two copies of one level and gives no input, so the
 * ladybug falls by itself. The test then waits for the fail screen and for the level to be loaded
 * again.
 */
using Engine;
using Engine.Hosting;
using Game.Games.Tavrik;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Game.Tests.Loop;
using Xunit;

namespace Game.Tests.Tavrik;

/// <summary>A drawing level whose ladybug falls off the screen, in the real first scene, headless.</summary>
public sealed class DrawingFailLoopTests : FirstSceneLoopTest
{
    public DrawingFailLoopTests()
        : base(Path.Combine("Tavrik", "Levels", "BugFall.json"), ("Fall_A", "Fall_B"), "")
    {
    }

    [Fact]
    public void AFallenLadybugOpensTheFailScreenAndTheSameLevelLoadsAgain()
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "the drawing level did not start");
        var fail = UIManager.Get<FailController>()!;
        // Kept to tell the reloaded level from this one, as both would otherwise satisfy the
        // search for an active Level.
        var firstLevel = GameObject.FindFirstObjectOfType<Level>();

        Assert.True(HeadlessDriver.RunUntil(() => fail.Active, 5), "no fail screen");
        Assert.Equal(1, fail.FailCount);
        Assert.False(firstLevel!.DrawSystem!.IsActive);

        Assert.True(HeadlessDriver.RunUntil(() => GameObject.FindFirstObjectOfType<Level>() is { Active: true } again && again != firstLevel, 5), "the level did not load again");
        // A fail must not move on through the two-level list, so the name is still that of the
        // second copy.
        Assert.Equal("Fall_B", GameManager.Get<LevelManager>()!.LastScene);
    }
}
