using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Game.Tests.Loop;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Statics;

/// <summary>
/// The reset of static state (<see cref="StaticResets"/>, run by <see cref="EngineLoop.ResetAll"/>) leaves
/// no static of the game's own assemblies with a value of the run before: a whole level is played and
/// every writable static of a simple kind is given another value, and after the reset every static
/// must read as it did at the start.
/// </summary>
public sealed class StaticResetTests : EngineTest
{
    /// <summary>Statics that rightly keep their value across a reset, and why.</summary>
    private static readonly Dictionary<string, string> _kept = new(StringComparer.Ordinal)
    {
        // Caches of what never changes in a process: per-type reflection, pictures drawn from code, the machine.
        ["Engine.Content.ContentFiles._shipped"] = "where the shipped content lies, found once",
        ["Engine.Content.Scenes.MemberSlot._byType"] = "editable members per component type",
        ["Engine.Content.Scenes.ValueReader._enumValues"] = "names of an enumeration's values",
        ["Engine.FieldCopier._fields"] = "copied fields per component type",
        ["Engine.Lifecycle._masks"] = "which hooks a component type overrides",
        ["Engine.Physics.PhysicsWorld._listeningTypes"] = "which component types listen for contacts",
        ["Quennet.Json.QenJSON._fields"] = "serialised fields per type",
        ["Quennet.Persistence.PersistentFields._fields"] = "persistent fields per type",
        ["Game.Scripts.UI.UITextures._coin"] = "a picture drawn once from code",
        ["Game.Scripts.UI.UITextures._restart"] = "a picture drawn once from code",
        ["Game.Scripts.UI.UITextures._star"] = "a picture drawn once from code",
        ["Game.Scripts.UI.UITextures._heart"] = "a picture drawn once from code",
        ["Game.Scripts.UI.UITextures._gear"] = "a picture drawn once from code",
        ["Game.Scripts.UI.UITextures._icon"] = "a picture drawn once from code",
        ["Engine.IO.FileKind._noStatx"] = "whether the kernel has the statx call",

        // The physics world is made once and emptied by its own reset (its solver is kept as a spare);
        // only it listens to the engine's internal layer and hierarchy notices.
        ["Engine.EngineLoop.Physics"] = "the physics world, emptied by its reset",
        ["Engine.Physics.PhysicsWorld._instance"] = "the physics world, emptied by its reset",
        ["Engine.GameObject.LayerChanged"] = "the physics world's own subscription",
        ["Engine.Transform.HierarchyChanged"] = "the physics world's own subscription",

        // Given once at start by the executable, as its command line does for every process.
        ["Engine.IO.DataFolder._applicationName"] = "the per-user folder's name",
        ["Engine.Content.ContentFiles._variable"] = "the variable that may name another content folder",
        ["Quennet.Utils.A.stripHtmlTags"] = "plain-text logging on the desktop console",

        // Counts that must stay true for the whole process.
        ["Engine.SceneManager._nextHandle"] = "scene handles stay unique in a process",
        ["Engine.Net.HttpGet._inFlight"] = "requests still running on other threads, which a reset cannot end",
    };

    [Fact]
    public void No_static_of_the_games_own_types_keeps_a_value_across_a_reset()
    {
        var statics = new StaticSnapshot(
        [
            typeof(EngineLoop).Assembly, typeof(Platform.PlatformInfo).Assembly, typeof(Quennet.QuennetInfo).Assembly,
            typeof(Kelvane.Kelvane).Assembly, typeof(FirstSceneBuilder).Assembly, typeof(LevelTools.LevelCheck).Assembly,
        ]);
        statics.InitialiseTypes();
        EngineLoop.ResetAll();
        var start = statics.Take();

        Dictionary<string, string> after;
        List<System.Reflection.FieldInfo> kept;
        using (var run = new ShelterRun())
        {
            run.WinAndGoOn();
            var disturbed = statics.Disturb(f => _kept.ContainsKey(StaticSnapshot.Name(f)));
            EngineLoop.ResetAll();
            var now = statics.Take();
            kept = statics.Fields.Where(f => start[f] != now[f] && !_kept.ContainsKey(StaticSnapshot.Name(f))).ToList();
            after = kept.ToDictionary(StaticSnapshot.Name, f => $"{start[f]} -> {now[f]}");

            // What the reset missed goes back, so that the tests after this one do not inherit it.
            StaticSnapshot.Restore(disturbed, kept);
        }

        Assert.True(kept.Count == 0, "statics that keep a value across a reset (reset them in a [StaticReset] method of their type):\n" + string.Join("\n", after.Select(p => p.Key + ": " + p.Value)));
    }

    /// <summary>The real first scene on a winnable level: won by taps, then on to the next level.</summary>
    private sealed class ShelterRun : FirstSceneLoopTest
    {
        private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];

        public ShelterRun()
            : base(Path.Combine("Pindle", "Levels", "PindleShelter.json"), ("Shelter_A", "Shelter_B"), "\"DefaultReward\": \"5 - 10\", \"ShowShop\": 1, \"RateLevelNumber\": 0")
        {
        }

        public void WinAndGoOn()
        {
            var scene = FirstSceneBuilder.Build();
            Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "level 2 did not start with its HUD");
            Step(0.5);
            foreach (var name in _solution)
            {
                TapWorld(GameObject.Find(name)!.Transform.Position);
                Step(0.6);
            }

            var win = UIManager.Get<DebriefingController>()!;
            Assert.True(HeadlessDriver.RunUntil(() => win.Active, 40), "the level was not won by its taps");
            Step(1);
            TapScreen(win.ButtonContinue!.GetComponent<RectTransform>()!.ScreenRect.Center);
            Assert.True(HeadlessDriver.RunUntil(() => GameManager.Get<LevelManager>()!.LastScene == "Shelter_A" && Hud.Active, 20), "the next level did not load");
        }
    }
}
