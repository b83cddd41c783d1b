/*
 * Checks how GameManager and UIManager collect the controllers below them, run their steps and
 * look them up by type. Recording components write each step into one shared recorder, so a test
 * compares the whole call order in one list. Lookups are static and depend on the manager's
 * Initialize: before it, and after the registry object is destroyed, they give null. Components
 * therefore have to be in the hierarchy before Initialize, or be added later through
 * GameManager.Set.
 */
using Engine;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Boot;

public class RegistryTests : EngineTest
{
    private readonly CallRecorder _recorder = new();

    [Fact]
    public void Game_controllers_are_found_in_hierarchy_order_inactive_ones_included()
    {
        var registry = Make("GameManager");
        var manager = registry.AddComponent<GameManager>();
        AddGame(registry, "Own");
        var a = Make("A", registry);
        AddGame(a, "A");
        var inactive = AddGame(Make("A1", a), "A1").GameObject;
        inactive.SetActive(false);
        AddGame(Make("B", registry), "B");

        manager.Initialize();
        manager.Activate();

        // The order is depth first: the registry's own controller, then A, its child A1, then B.
        // The inactive A1 gets both steps, and the Initialize pass ends before the first Activate.
        Assert.Equal(
            ["Own.Initialize", "A.Initialize", "A1.Initialize", "B.Initialize", "Own.Activate", "A.Activate", "A1.Activate", "B.Activate"],
            _recorder.Calls);
        Assert.True(GameManager.Initialized);
    }

    [Fact]
    public void Get_returns_the_first_controller_that_is_of_the_type_or_none()
    {
        var registry = Make("GameManager");
        var manager = registry.AddComponent<GameManager>();
        var plain = AddGame(Make("Plain", registry), "Plain");
        // Derived also matches a lookup for the base type, so Plain wins only because it comes
        // first in the hierarchy. Swapping the two objects would change the first lookup below.
        var derived = Make("Derived", registry).AddComponent<DerivedGameController>();

        Assert.Null(GameManager.Get<RecordingGameController>());
        manager.Initialize();

        Assert.Same(plain, GameManager.Get<RecordingGameController>());
        Assert.Same(derived, GameManager.Get<DerivedGameController>());
        Assert.Null(GameManager.Get<GameSettings>());
        Assert.Null(UIManager.Get<TransitionController>());
    }

    [Fact]
    public void A_failing_initialise_stops_the_pass_and_leaves_the_registry_uninitialised()
    {
        var registry = Make("GameManager");
        var manager = registry.AddComponent<GameManager>();
        AddGame(Make("First", registry), "First");
        // The exception leaves Initialize at once, so "Last" is never reached. "First" keeps the
        // step it has already run, as nothing is rolled back in the recorded calls.
        AddGame(Make("Broken", registry), "Broken").Fail = true;
        AddGame(Make("Last", registry), "Last");

        Assert.Throws<InvalidOperationException>(manager.Initialize);

        Assert.Equal(["First.Initialize", "Broken.Initialize"], _recorder.Calls);
        Assert.False(GameManager.Initialized);
    }

    [Fact]
    public void Set_adds_and_initialises_a_late_controller_once_and_Remove_takes_it_out()
    {
        var manager = Make("GameManager").AddComponent<GameManager>();
        manager.Initialize();
        // This object is made outside the registry, after Initialize has run, so only Set can
        // bring it in.
        var late = AddGame(Make("Late"), "Late");

        GameManager.Set(late);
        // The second Set must not initialise the controller again; the single recorded step proves
        // it.
        GameManager.Set(late);
        Assert.Same(late, GameManager.Get<RecordingGameController>());
        GameManager.Remove(late);

        Assert.Equal(["Late.Initialize"], _recorder.Calls);
        Assert.Null(GameManager.Get<RecordingGameController>());
    }

    [Fact]
    public void Destroying_the_registries_clears_them()
    {
        var registry = Make("GameManager");
        var manager = registry.AddComponent<GameManager>();
        AddGame(Make("C", registry), "C");
        var screens = Make("UIManager");
        var ui = screens.AddComponent<UIManager>();
        manager.Initialize();
        ui.Initialize();

        // Immediate destruction lets the static state be checked on the next lines without running
        // a frame.
        GameObject.DestroyImmediate(registry);
        GameObject.DestroyImmediate(screens);

        Assert.False(GameManager.Initialized);
        Assert.Null(GameManager.Get<RecordingGameController>());
        Assert.Null(UIManager.Current);
    }

    [Fact]
    public void Screens_are_initialised_then_activated_in_hierarchy_order()
    {
        var screens = Make("UIManager");
        var ui = screens.AddComponent<UIManager>();
        AddScreen(Make("S1", screens), "S1");
        var hidden = Make("S2", screens);
        AddScreen(hidden, "S2");
        // Being inactive doesn't exempt a screen: S2 still gets both steps in its place.
        hidden.SetActive(false);

        ui.Initialize();
        ui.Activate();

        Assert.Same(ui, UIManager.Current);
        Assert.Equal(["S1.Initialize", "S2.Initialize", "S1.Activate", "S2.Activate"], _recorder.Calls);
    }

    [Fact]
    public void HideAll_hides_every_screen_but_leaves_the_black_cover_up()
    {
        var screens = Make("UIManager");
        var ui = screens.AddComponent<UIManager>();
        AddScreen(Make("Before", screens), "Before");
        // The fade sits between two recorded screens, so the test shows that HideAll skips it and
        // still goes on to the screen after it.
        var fadeObject = Make("Transition", screens);
        var fade = fadeObject.AddComponent<TransitionController>();
        Make("Cover", fadeObject);
        AddScreen(Make("After", screens), "After");
        ui.Initialize();
        ui.Activate();
        var black = false;
        fade.OnShowComplete(() => black = true).Show();
        // The fade has to be fully black before HideAll is called; otherwise the opacity check at
        // the end would prove nothing.
        Step(0.3);
        Assert.True(black);
        // Drops the Initialize and Activate steps so that only the hides remain to compare.
        _recorder.Calls.Clear();

        UIManager.HideAll();
        // Gives a wrongly started fade-out time to show in the opacity.
        Step(0.5);

        Assert.Equal(["Before.Hide", "After.Hide"], _recorder.Calls);
        Assert.True(fade.Active);
        Assert.Equal(1f, fade.Opacity);
    }

    /// <summary>
    /// Recorder and Name are set after the component is added but before the manager's Initialize,
    /// which is when the first step is recorded under that name.
    /// </summary>
    private RecordingGameController AddGame(GameObject aObject, string aName)
    {
        var c = aObject.AddComponent<RecordingGameController>();
        c.Recorder = _recorder;
        c.Name = aName;
        return c;
    }

    private void AddScreen(GameObject aObject, string aName)
    {
        var s = aObject.AddComponent<RecordingScreen>();
        s.Recorder = _recorder;
        s.Name = aName;
    }
}
