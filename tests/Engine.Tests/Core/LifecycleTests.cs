/*
 * Checks the order and timing of component hooks by running whole frames and comparing a journal
 * with an exact list. Recorder components append "name.Hook" to one static list, which _journal
 * points at, so entries from several objects stand in the order they happened. A test builds
 * objects with Make and Add, may clear the journal to drop the set-up entries, moves time on with
 * Frame or Step, then compares. AwakeStarter and StepMaker act from inside a hook, which a test
 * body cannot do.
 */
using Engine;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _journal = Recorder.Journal;

    public LifecycleTests()
    {
        // Both members are static and outlive a test, so leftover entries and a RecordSteps
        // switched on by an earlier test must go before objects are added.
        Recorder.Journal.Clear();
        Recorder.RecordSteps = false;
    }

    [Fact]
    public void Hooks_run_in_order_over_a_life()
    {
        Recorder.RecordSteps = true;
        var a = Add(Make("a"));
        Step(0.02); // two frames of 1/60 s: the second one runs the first physics step

        // The object stays alive for one more frame: it still gets FixedUpdate, Update and
        // LateUpdate, and only then OnDisable and OnDestroy.
        GameObject.Destroy(a.GameObject);
        Frame();

        Assert.Equal(
            [
                "a.Awake", "a.OnEnable",
                "a.Start", "a.Update", "a.LateUpdate",
                "a.FixedUpdate", "a.Update", "a.LateUpdate",
                "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
            ],
            _journal);
    }

    [Fact]
    public void An_object_made_during_update_starts_the_next_frame_before_any_of_its_hooks()
    {
        var maker = Add(Make("maker"));
        maker.OnUpdate = _ =>
        {
            // Update runs in both frames; the look-up by name keeps the maker to a single new
            // object.
            if (GameObject.Find("made") is null)
            {
                Add(Make("made"));
            }
        };
        _journal.Clear();

        // Awake and OnEnable of "made" run inside the maker's Update, but its Start waits for the
        // second frame, so the first frame holds no Update or LateUpdate of "made".
        Frame();
        Frame();

        Assert.Equal(
            [
                "maker.Start", "maker.Update", "made.Awake", "made.OnEnable", "maker.LateUpdate",
                "made.Start", "maker.Update", "made.Update", "maker.LateUpdate", "made.LateUpdate",
            ],
            _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_descendants_and_stops_their_routines()
    {
        var parent = Add(Make("parent"));
        var child = Add(Make("child", parent.GameObject));
        var ticks = 0;
        child.StartRoutine(Tick(() => ticks++));
        Frame();
        _journal.Clear();

        parent.GameObject.SetActive(false);
        // The routine ticks once in the start call and once in the frame. An unchanged count at
        // the end shows that it neither ran while the parent was off nor came back with it.
        var ticksWhenOff = ticks;
        Step(0.1);
        parent.GameObject.SetActive(true);
        Frame();

        Assert.Equal(ticksWhenOff, ticks);
        Assert.Equal(
            ["parent.OnDisable", "child.OnDisable", "parent.OnEnable", "child.OnEnable", "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate"],
            _journal);
        Assert.False(child.IsActiveAndEnabled && !child.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_inactive_object_awakes_only_when_activated_and_a_disabled_component_awakes_without_enabling()
    {
        var holder = Make("holder");
        // Deactivated before the Recorder is added, because adding one to an active object runs
        // Awake and OnEnable at once.
        holder.SetActive(false);
        var sleeper = Add(holder);
        var offObject = Make("off");
        offObject.SetActive(false);
        var off = Add(offObject);
        off.Enabled = false;
        Assert.Empty(_journal);

        // The object is inactive already, so this call must write nothing. The next one brings
        // Awake alone, since the component itself is disabled.
        off.GameObject.SetActive(false);
        off.GameObject.SetActive(true);
        holder.SetActive(true);

        Assert.Equal(["off.Awake", "holder.Awake", "holder.OnEnable"], _journal);
        Assert.Same(holder, sleeper.GameObject);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_whole_tree()
    {
        var root = Add(Make("root"));
        var child = Add(Make("child", root.GameObject));
        Frame();
        _journal.Clear();
        var seenDuringFrame = new List<bool>();
        // The list gets one entry over two frames, as the root has no second Update. That entry is
        // true because the child still exists right after Destroy is called on its root.
        root.OnUpdate = r =>
        {
            GameObject.Destroy(r.GameObject);
            seenDuringFrame.Add(GameObject.Exists(child.GameObject));
        };

        Frame();
        Frame();

        // The whole tree gets OnDisable before the first OnDestroy, and the parent comes before
        // the child in both rounds.
        Assert.Equal([true], seenDuringFrame);
        Assert.Equal(
            ["root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate", "root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy"],
            _journal);
        Assert.True(child.IsDestroyed && child.GameObject.IsDestroyed);
        Assert.DoesNotContain(SceneManager.ActiveScene.Roots, o => o.Name == "root");
    }

    [Fact]
    public void An_object_never_activated_is_destroyed_without_hooks()
    {
        var holder = Make("holder");
        holder.SetActive(false);
        Add(holder);

        // Awake never ran here, so OnDisable and OnDestroy must stay away too.
        GameObject.Destroy(holder);
        Frame();

        Assert.Empty(_journal);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_host_never_runs()
    {
        var host = Add(Make("host"));
        host.Enabled = false;
        var runs = 0;

        // Tick counts before its first yield, so a count of 0 also proves that the start call
        // itself ran none of the body.
        var routine = host.StartRoutine(Tick(() => runs++));
        Step(0.1);

        Assert.True(routine.IsDone);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void A_routine_started_in_awake_runs_and_one_whose_host_disables_itself_in_awake_never_resumes()
    {
        var runs = new List<string>();
        var holder = Make("holder");
        // The inactive parent holds Awake back until Runs and DisableInAwake are set; otherwise
        // Awake would run inside AddComponent with their default values.
        holder.SetActive(false);
        Make("starter", holder).AddComponent<AwakeStarter>().Runs = runs;
        var q = Make("quitter", holder).AddComponent<AwakeStarter>();
        q.Runs = runs;
        q.DisableInAwake = true;
        holder.SetActive(true);

        // Count waits 0.15 s. The first 0.1 s is too short, the second makes 0.2 s, so the starter
        // writes its 1; the quitter, enabled again in between, stays silent.
        Step(0.1);
        q.Enabled = true;
        Step(0.1);

        Assert.Equal(["starter 0", "quitter 0", "starter 1"], runs);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_enables()
    {
        var off = Make("off");
        off.SetActive(false);
        var moved = Add(Make("moved"));
        _journal.Clear();

        moved.Transform.SetParent(off.Transform);
        moved.Transform.SetParent(null);

        Assert.Equal(["moved.OnDisable", "moved.OnEnable"], _journal);
    }

    [Fact]
    public void An_object_made_during_a_physics_step_starts_before_its_first_update()
    {
        // With step hooks written as well, a FixedUpdate reaching "made" before its Start would
        // show among the first three entries.
        Recorder.RecordSteps = true;
        var maker = Make("maker").AddComponent<StepMaker>();
        Step(0.05);

        var made = _journal.SkipWhile(e => !e.StartsWith("made.", StringComparison.Ordinal)).ToList();
        Assert.Equal(["made.Awake", "made.OnEnable", "made.Start"], made.Take(3));
        Assert.True(maker.Made);
    }

    private Recorder Add(GameObject o)
    {
        return o.AddComponent<Recorder>();
    }

    /// <summary>
    /// Ticks once in the start call and once per resumed frame. It has no end of its own, so only
    /// its host can stop it.
    /// </summary>
    private static System.Collections.IEnumerator Tick(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class AwakeStarter : Component
    {
        public List<string> Runs = new();
        public bool DisableInAwake;

        protected internal override void Awake()
        {
            // Started while the component is still enabled, so the first entry is written before
            // the line below can end the routine.
            StartRoutine(Count());
            if (DisableInAwake)
            {
                Enabled = false;
            }
        }

        private System.Collections.IEnumerator Count()
        {
            for (var i = 0; i < 2; i++)
            {
                Runs.Add(Name + " " + i);
                yield return Engine.Routines.Wait.Seconds(0.15f);
            }
        }
    }

    private sealed class StepMaker : Component
    {
        public bool Made;

        protected internal override void FixedUpdate()
        {
            // Makes the object in the first physics step only, however many steps the test runs.
            if (!Made)
            {
                Made = true;
                new GameObject("made").AddComponent<Recorder>();
            }
        }
    }
}
