using System.Numerics;
using Engine;
using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.Input;
using Engine.IO;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.Models;

namespace LevelTools;

/// <summary>
/// Plays one level headless the way a player would: the whole game starts with the level opened
/// directly, and the hint's steps are tapped (press, one frame, release) at the screen points of
/// their "Trigger" markers through the pointer input, at a chosen pace. The engine is process-wide:
/// a process plays one request at a time, and <see cref="PlayServer"/> resets the engine between them.
/// </summary>
public static class LevelPlayer
{
    /// <summary>Longest wait, in seconds of game time, for the scene to come to rest between taps.</summary>
    public const double RestLimitSeconds = 6;

    /// <summary>Height of the reference screen in which jitter is measured, in pixels.</summary>
    public const double ReferenceHeight = 1920;

    /// <summary>Speed (units per second) under which an awake body counts as still.</summary>
    private const float StillSpeed = 0.08f;

    /// <summary>Consecutive still frames that make the scene count as at rest.</summary>
    private const int StillFrames = 12;

    private const double StartLimitSeconds = 30;
    private const double UnlockLimitSeconds = 4;
    private const double OffScreenLimitSeconds = 8;
    private const double OutcomeLimitSeconds = 60;

    /// <summary>
    /// Seconds after the last tap by which the attack must have started, or the play is undecided:
    /// the longest way there is the rest test's 6 s limit, or an arrow's delay and flash after the ball.
    /// </summary>
    private const double AttackStartLimitSeconds = 20;

    /// <summary>When set, the ball's place is written every half second of game time (for authoring levels).</summary>
    public static TextWriter? Trace { get; set; }

    /// <summary>Plays the request in this process and says how it ended.</summary>
    public static PlayResult Play(PlayRequest aRequest)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), $"pindle-levelcheck-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            var outcome = PlayIn(aRequest, dataDir, out var detail, out var steps, out var ballStep, out var cover);
            return new PlayResult(outcome, steps, ballStep, detail, cover);
        }
        finally
        {
            Prefs.Close();
            TryDelete(dataDir);
        }
    }

    /// <summary>The tutorial's step objects of the loaded level, in order: the children of its <see cref="TutorialController"/>.</summary>
    public static List<Transform> FindSteps()
    {
        var steps = new List<Transform>();
        if (GameObject.FindFirstObjectOfType<TutorialController>(true) is { } tutorial)
        {
            for (var i = 0; i < tutorial.Transform.ChildCount; i++)
            {
                steps.Add(tutorial.Transform.GetChild(i));
            }
        }

        return steps;
    }

    /// <summary>The "Trigger" marker of a step: where its hand presses.</summary>
    public static Transform? TriggerOf(Transform aStep) => Descendant(aStep, TutorialController.TriggerName);

    private static LevelOutcome PlayIn(PlayRequest aRequest, string aDataDir, out string aDetail, out int aSteps, out int aBallStep, out string aHudCover)
    {
        aSteps = 0;
        aBallStep = -1;
        aHudCover = "";
        _lastTrace = -1;
        DataFolder.Override(aDataDir);
        SeatAtListPlace(aRequest.Level);
        SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
        if (!SceneLoader.Exists(aRequest.Level))
        {
            aDetail = "no level file " + SceneFiles.LevelPath(aRequest.Level);
            return LevelOutcome.Broken;
        }

        if (!SceneLoader.TryValidate(aRequest.Level, out var error))
        {
            aDetail = error!.Message.ReplaceLineEndings(" / ");
            return LevelOutcome.Broken;
        }

        Input.EnsureInstalled();
        GameSettings.NameSceneToLoad = aRequest.Level;
        var scene = FirstSceneBuilder.Build();
        if (!HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && LevelIsPlayable(), StartLimitSeconds))
        {
            aDetail = "the level did not start within " + StartLimitSeconds + " s";
            return LevelOutcome.Broken;
        }

        var steps = FindSteps();
        if (steps.Count == 0)
        {
            aDetail = "no hint steps (children of the level's TutorialController)";
            return LevelOutcome.Broken;
        }

        aSteps = steps.Count;
        var order = aRequest.Order.Count == 0 ? Enumerable.Range(0, steps.Count).ToList() : aRequest.Order.ToList();
        if (order.Any(i => i >= steps.Count))
        {
            aDetail = $"the order {aRequest.OrderText} names a step beyond the {steps.Count} the level has";
            return LevelOutcome.Broken;
        }

        if (aRequest.Order.Count != 0)
        {
            FreeAllObjects();
        }

        var camera = Camera.Main;
        if (camera is null)
        {
            aDetail = "the level has no camera";
            return LevelOutcome.Broken;
        }

        aBallStep = BallStep(camera, steps);
        if (TapSteps(camera, steps, order, aRequest.Pace, aRequest.JitterPixels, aRequest.Seed, aIsHint: aRequest.Order.Count == 0, out aDetail, out var lastTap) is { } stopped)
        {
            return stopped;
        }

        var outcome = AwaitOutcome(lastTap, out var stuck, out aHudCover);
        aDetail = outcome switch
        {
            LevelOutcome.Undecided when stuck is not null => $"not won: {stuck}",
            LevelOutcome.Undecided => $"neither won nor lost {OutcomeLimitSeconds} s after the last tap",
            _ => $"{Describe(outcome)} {Time.GameTime - lastTap:0.00} s after the last tap",
        };
        return outcome;
    }

    /// <summary>
    /// A level of the list is played where a player meets it: the save record stands at its place in
    /// the list, so whatever the game starts at a given place (removal by tap, for one) is in force.
    /// A level the list does not name is played as the first level.
    /// </summary>
    public static void SeatAtListPlace(string aLevel)
    {
        var position = ShippedLevels.PositionOf(aLevel);
        if (position <= 1)
        {
            return;
        }

        var save = SaveBoxLoader.Load(new SaveBox());
        save.displayLevelIndex = position - 1;
        SaveBoxLoader.Write(save);
    }

    /// <summary>
    /// Taps <paramref name="aSteps"/> of the loaded level in <paramref name="aOrder"/> as a player would, at
    /// <paramref name="aPace"/>, each tap moved by up to <paramref name="aJitterPixels"/> (reference pixels,
    /// drawn from <paramref name="aSeed"/>). None when the taps are done; otherwise how the level ended
    /// before the last tap, or why the taps cannot go on (<paramref name="aDetail"/> says which).
    /// </summary>
    public static LevelOutcome? TapSteps(Camera aCamera, List<Transform> aSteps, IReadOnlyList<int> aOrder, TapPace aPace, double aJitterPixels, int aSeed, bool aIsHint, out string aDetail, out double aLastTap)
    {
        var random = new Random(aSeed);
        aLastTap = Time.GameTime;
        aDetail = "";
        var tapped = 0;
        for (var k = 0; k < aOrder.Count; k++)
        {
            var trigger = TriggerOf(aSteps[aOrder[k]]);
            if (trigger is null)
            {
                aDetail = $"step {aOrder[k] + 1} has no Trigger marker";
                return LevelOutcome.Broken;
            }

            if (Ended() is { } early)
            {
                aDetail = $"{Describe(early)} {Time.GameTime - aLastTap:0.00} s after tap {tapped}, before tap {k + 1} of {aOrder.Count}";
                return early;
            }

            if (k > 0)
            {
                WaitGap(aPace, aLastTap, random);
            }

            // A step on a later screen of the level is tapped once the camera shows it.
            if (!HeadlessDriver.RunUntil(() => OnScreen(aCamera, trigger.Position) || Ended() is not null, OffScreenLimitSeconds))
            {
                // In the hint that is a fault of the level; in another play it is a tap no one can make, and the play goes on without it.
                if (aIsHint)
                {
                    aDetail = $"step {aOrder[k] + 1} stays off the screen, where no player can tap it";
                    return LevelOutcome.Broken;
                }

                Trace?.WriteLine($"{Time.GameTime,6:0.00} s  tap {k + 1}: step {aOrder[k] + 1} stays off the screen, not tapped");
                continue;
            }

            if (Ended() is not null)
            {
                continue;
            }

            var at = ScreenOf(aCamera, trigger.Position) + Jitter(aJitterPixels, random);
            var target = EntityAt(aCamera, at);
            if (target is not null && aPace.Kind != TapPaceKind.Frames)
            {
                // What is under the finger may change while it waits (a ball falling past the object
                // meant): wait until whatever is there then takes taps.
                HeadlessDriver.RunUntil(() => (target = EntityAt(aCamera, at)) is not { IsLock: true } || Ended() is not null, UnlockLimitSeconds);
            }

            aLastTap = Time.GameTime;
            tapped = k + 1;
            Trace?.WriteLine($"{Time.GameTime,6:0.00} s  tap {k + 1}: step {aOrder[k] + 1} at ({at.X:0}, {at.Y:0}) px, camera at {aCamera.Transform.Position}{(target is null ? ", nothing tappable there" : target.IsLock ? ", still locked" : "")}");
            Input.QueuePointer(PointerEventKind.Down, at);
            HeadlessDriver.Frame();
            Input.QueuePointer(PointerEventKind.Up, at);
            HeadlessDriver.Frame();
        }

        return null;
    }

    /// <summary>
    /// Runs until the level is won or lost. Ends early, undecided, when the attack can no longer
    /// come: the scene is at rest with an object still asleep and no arrow that could start the
    /// attack, or the attack has not started <see cref="AttackStartLimitSeconds"/> after the last tap.
    /// </summary>
    private static LevelOutcome AwaitOutcome(double aLastTap, out string? aStuck, out string aHudCover)
    {
        string? stuck = null;
        string? cover = null;
        var enemies = GameManager.Get<LevelController>()?.LocationManager?.Get<EnemyController>();
        var still = 0;
        HeadlessDriver.RunUntil(() =>
        {
            WriteTrace();
            if (enemies is { AttackStarted: true })
            {
                cover ??= HudCover.Over(Camera.Main);
            }

            if (Ended() is not null || enemies is null || enemies.AttackStarted)
            {
                return Ended() is not null;
            }

            if (Time.GameTime - aLastTap > AttackStartLimitSeconds)
            {
                stuck = $"the attack had not started {AttackStartLimitSeconds} s after the last tap";
                return true;
            }

            still = SomethingMoves() ? 0 : still + 1;
            if (still >= StillFrames && AsleepEntity() is { } sleeper && !ArrowMayStartAttack())
            {
                stuck = $"{sleeper} is still asleep when everything else is at rest, so the attack never comes";
                return true;
            }

            return false;
        }, OutcomeLimitSeconds);
        aStuck = stuck;
        aHudCover = cover ?? "";
        return Ended() ?? LevelOutcome.Undecided;
    }

    private static string? AsleepEntity()
    {
        foreach (var entity in GameObject.FindObjectsOfType<SleepWakeupEntity>(false))
        {
            if (entity.IsSleep && !entity.IsRemoved)
            {
                return entity.GameObject.Name;
            }
        }

        return null;
    }

    private static bool ArrowMayStartAttack()
    {
        foreach (var arrow in GameObject.FindObjectsOfType<Arrow>(false))
        {
            if (arrow.IsActive && !arrow.LockAttack)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A tap's offset: up to <paramref name="aReferencePixels"/> of the reference screen in x and in y, drawn from the play's seed.</summary>
    private static Vector2 Jitter(double aReferencePixels, Random aRandom)
    {
        if (aReferencePixels <= 0)
        {
            return Vector2.Zero;
        }

        var scale = Screen.Height / ReferenceHeight * aReferencePixels;
        return new Vector2((float)(((aRandom.NextDouble() * 2) - 1) * scale), (float)(((aRandom.NextDouble() * 2) - 1) * scale));
    }

    /// <summary>Whether the loaded level takes taps: its main gameplay is active.</summary>
    public static bool LevelIsPlayable()
    {
        var levels = GameManager.Get<LevelController>();
        var gameplay = levels?.LocationManager?.Get<GameplayPindle>();
        return gameplay is { IsActive: true };
    }

    /// <summary>How the loaded level has ended so far: won, lost, or none yet.</summary>
    public static LevelOutcome? Ended() =>
        LevelScreens.IsFailActive ? LevelOutcome.Lost : LevelScreens.IsWinActive ? LevelOutcome.Won : null;

    private static string Describe(LevelOutcome aOutcome) => aOutcome switch
    {
        LevelOutcome.Won => "won",
        LevelOutcome.Lost => "lost",
        _ => aOutcome.ToString().ToLowerInvariant(),
    };

    private static void WaitGap(TapPace aPace, double aLastTap, Random aRandom)
    {
        switch (aPace.Kind)
        {
            case TapPaceKind.Frames:
                return;
            case TapPaceKind.Fixed:
            case TapPaceKind.Random:
                var gap = aPace.Kind == TapPaceKind.Fixed
                    ? aPace.MinSeconds
                    : aPace.MinSeconds + (aRandom.NextDouble() * (aPace.MaxSeconds - aPace.MinSeconds));
                var wait = aLastTap + gap - Time.GameTime;
                if (wait > 0)
                {
                    HeadlessDriver.Run(wait);
                }

                return;
            default:
                var still = 0;
                HeadlessDriver.RunUntil(() =>
                {
                    WriteTrace();
                    still = SomethingMoves() ? 0 : still + 1;
                    return still >= StillFrames || Ended() is not null;
                }, RestLimitSeconds);
                return;
        }
    }

    private static double _lastTrace = -1;

    [StaticReset]
    private static void ResetStatics()
    {
        Trace = null;
        _lastTrace = -1;
    }

    private static void WriteTrace()
    {
        if (Trace is null || Time.GameTime - _lastTrace < 0.5)
        {
            return;
        }

        _lastTrace = Time.GameTime;
        foreach (var ball in GameObject.FindObjectsOfType<Orange>(false))
        {
            var p = ball.Transform.Position;
            Trace.WriteLine($"{Time.GameTime,6:0.00} s  {ball.GameObject.Name} at ({p.X:0.00}, {p.Y:0.00}), out of the screen below {ball.MinYDown:0.00}, alive {ball.IsAlive}");
        }

        var location = GameManager.Get<LevelController>()?.LocationManager;
        Trace.WriteLine($"{Time.GameTime,6:0.00} s  taps {(location?.Get<GameplayPindle>()?.IsActive ?? false ? "on" : "off")}, attack {(location?.Get<EnemyController>() is { } enemies ? (enemies.AttackOver ? "over" : enemies.AttackStarted ? "on" : "waiting") : "none")}");
        var asleep = GameObject.FindObjectsOfType<SleepWakeupEntity>(true).Where(e => e.IsSleep).Select(e => e.GameObject.Name);
        Trace.WriteLine($"{Time.GameTime,6:0.00} s  asleep: {string.Join(", ", asleep)}");
        foreach (var thing in GameObject.FindObjectsOfType<DefaultLevelObject>(false))
        {
            var p = thing.Transform.Position;
            Trace.WriteLine($"{Time.GameTime,6:0.00} s    {thing.GameObject.Name} at ({p.X:0.00}, {p.Y:0.00}), turned {thing.Transform.EulerAngles.Z:0} degrees{(thing.IsSleep ? ", asleep" : "")}");
        }
    }

    private static bool SomethingMoves()
    {
        foreach (var body in GameObject.FindObjectsOfType<Rigidbody>(false))
        {
            if (!body.IsKinematic && !body.IsSleeping && body.Velocity.Length() > StillSpeed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Another order than the hint's: the tutorial stops showing its steps, and its locks must not stand in the way of the taps.</summary>
    private static void FreeAllObjects()
    {
        GameManager.Get<LevelController>()?.LocationManager?.Get<TutorialController>()?.Stop();
        foreach (var entity in GameObject.FindObjectsOfType<SleepWakeupEntity>(true))
        {
            entity.Lock(false);
        }
    }

    private static int BallStep(Camera aCamera, List<Transform> aSteps)
    {
        for (var i = 0; i < aSteps.Count; i++)
        {
            if (TriggerOf(aSteps[i]) is { } trigger && EntityAt(aCamera, ScreenOf(aCamera, trigger.Position))?.GetComponent<Orange>() is not null)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool OnScreen(Camera aCamera, Vector3 aWorld)
    {
        var p = ScreenOf(aCamera, aWorld);
        return p.X >= 0 && p.Y >= 0 && p.X <= Screen.Width && p.Y <= Screen.Height;
    }

    private static Vector2 ScreenOf(Camera aCamera, Vector3 aWorld)
    {
        var point = aCamera.WorldToScreenPoint(aWorld);
        return new Vector2(point.X, point.Y);
    }

    private static SleepWakeupEntity? EntityAt(Camera aCamera, Vector2 aScreen)
    {
        var ray = aCamera.ScreenPointToRay(aScreen);
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide)
            ? hit.Rigidbody?.GetComponent<SleepWakeupEntity>()
            : null;
    }

    private static Transform? Descendant(Transform aRoot, string aName)
    {
        for (var i = 0; i < aRoot.ChildCount; i++)
        {
            var child = aRoot.GetChild(i);
            if (child.GameObject.Name == aName)
            {
                return child;
            }

            if (Descendant(child, aName) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void TryDelete(string aDir)
    {
        try
        {
            if (Directory.Exists(aDir))
            {
                Directory.Delete(aDir, true);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
