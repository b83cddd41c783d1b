using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Game.Games.Pindle;
using Game.Scripts;
using LevelTools;

namespace Pindle.Bench.Window;

/// <summary>
/// Plays the level from the window's frame hook: waits for the level, taps the hint's steps a second
/// apart, and sorts every frame's wall time and allocations into the phase it belongs to. Allocates
/// nothing per frame once the level plays.
/// </summary>
internal sealed class WindowPlay
{
    private const double TapGapSeconds = 1.0;
    private const double AttackLimitSeconds = 30;
    private const int WinFrames = 30;

    private readonly FirstScene _scene;
    private readonly string? _shots;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Jitter2.World.WorldStep _preStep;
    private readonly Jitter2.World.WorldStep _postStep;
    private List<Transform>? _steps;
    private EnemyController? _enemies;
    private Jitter2.World? _solver;
    private int _nextStep;
    private Vector2? _pressed;
    private double _nextTap;
    private double _lastTap;
    private double _attackStart = -1;
    private double _attackOver = -1;
    private int _winFrames;
    private bool _shotDuring;
    private bool _shotAfter;
    private bool _skipNext;
    private string? _pendingShot;
    private long _lastTicks;
    private long _lastBytes;
    private double _lastProcessCpu;
    private double _lastMainCpu;
    private long _solverStart;
    private long _solverBytes;
    private long _lastObjectBytes;

    public WindowPlay(FirstScene aScene, string? aShots)
    {
        _scene = aScene;
        _shots = aShots;
        _preStep = _ => _solverStart = GC.GetAllocatedBytesForCurrentThread();
        _postStep = _ => _solverBytes += GC.GetAllocatedBytesForCurrentThread() - _solverStart;
        Phases = [new Phase("before the attack"), new Phase("during the attack"), new Phase("after the last batch")];
    }

    /// <summary>Before the attack (the taps and the falls), while the batches come, after the last batch until the win.</summary>
    public Phase[] Phases { get; }

    /// <summary>Why the play could not be measured; none when it was.</summary>
    public string? Failure { get; private set; }

    /// <summary>How the level ended: "was won", "was lost" or "did not end".</summary>
    public string Outcome { get; private set; } = "did not end";

    public int Enemies => _enemies?.BatchesThrown ?? 0;

    /// <summary>The window's hook after every frame: true once the play is over.</summary>
    public bool AfterFrame()
    {
        var ticks = _clock.ElapsedTicks;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var frameMs = (ticks - _lastTicks) * 1000.0 / Stopwatch.Frequency;
        var frameBytes = bytes - _lastBytes;
        var processCpu = CpuClock.Process;
        var mainCpu = CpuClock.Thread;
        var objectBytes = PhysicsWorld.Current?.SolverObjectBytes ?? 0;
        var solverBytes = _solverBytes + (objectBytes - _lastObjectBytes);
        _lastObjectBytes = objectBytes;
        _solverBytes = 0;
        var phase = PhaseNow();
        if (phase is not null && !_skipNext)
        {
            phase.Add(frameMs, solverBytes, frameBytes - solverBytes, new Parts(FrameTimes.Update * 1000, FrameTimes.Draw * 1000, FrameTimes.Present * 1000, DrawStats.DrawCalls, DrawStats.Triangles, FrameTimes.UpdateBytes, FrameTimes.DrawBytes, (processCpu - _lastProcessCpu) * 1000, (mainCpu - _lastMainCpu) * 1000));
        }

        _skipNext = false;
        var done = Advance();
        _lastTicks = _clock.ElapsedTicks;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        _lastProcessCpu = CpuClock.Process;
        _lastMainCpu = CpuClock.Thread;
        return done;
    }

    private Phase? PhaseNow()
    {
        if (_steps is null || LevelPlayer.Ended() is not null)
        {
            return null;
        }

        return _attackOver >= 0 ? Phases[2] : _attackStart >= 0 ? Phases[1] : Phases[0];
    }

    private bool Advance()
    {
        if (_steps is null)
        {
            if (!_scene.Main.IsStartUpComplete || !LevelPlayer.LevelIsPlayable())
            {
                return false;
            }

            _steps = LevelPlayer.FindSteps();
            _enemies = GameManager.Get<LevelController>()?.LocationManager?.Get<EnemyController>();
            if (_steps.Count == 0 || _enemies is null || Camera.Main is null)
            {
                return Fail("the level has no hint steps, no attack or no camera");
            }

            _nextTap = Time.GameTime + TapGapSeconds;
            return false;
        }

        if (LevelPlayer.Ended() is { } ended)
        {
            Outcome = ended == LevelOutcome.Won ? "was won" : "was lost";
            return ++_winFrames >= WinFrames;
        }

        Tap();
        WatchAttack();
        if (_attackStart < 0 && _nextStep >= _steps.Count && Time.GameTime - _lastTap > AttackLimitSeconds)
        {
            return Fail($"the attack had not started {AttackLimitSeconds} s after the last tap");
        }

        return false;
    }

    private void Tap()
    {
        if (_nextStep >= _steps!.Count || Time.GameTime < _nextTap)
        {
            return;
        }

        if (_pressed is { } at)
        {
            Input.QueuePointer(PointerEventKind.Up, at);
            _pressed = null;
            _nextStep++;
            _lastTap = Time.GameTime;
            _nextTap = Time.GameTime + TapGapSeconds;
            return;
        }

        if (LevelPlayer.TriggerOf(_steps[_nextStep]) is not { } trigger)
        {
            _nextStep++;
            return;
        }

        var point = Camera.Main!.WorldToScreenPoint(trigger.Position);
        _pressed = new Vector2(point.X, point.Y);
        Input.QueuePointer(PointerEventKind.Down, _pressed.Value);
    }

    private void WatchAttack()
    {
        if (_attackStart < 0 && _enemies!.AttackStarted)
        {
            _attackStart = Time.GameTime;
            _solver = PhysicsWorld.Current?.Solver;
            if (_solver is not null)
            {
                _solver.PreStep += _preStep;
                _solver.PostStep += _postStep;
            }
        }

        if (_attackOver < 0 && _enemies!.AttackOver)
        {
            _attackOver = Time.GameTime;
        }

        if (_shots is null)
        {
            return;
        }

        if (!_shotDuring && _attackStart >= 0 && Time.GameTime - _attackStart >= 1.5)
        {
            _shotDuring = true;
            Capture("during-attack.png");
        }

        if (!_shotAfter && _attackOver >= 0 && Time.GameTime - _attackOver >= 1.0)
        {
            _shotAfter = true;
            Capture("after-attack.png");
        }
    }

    /// <summary>The window's picture hook: the path of a picture of this frame when one is due.</summary>
    public string? TakeShot()
    {
        var shot = _pendingShot;
        _pendingShot = null;
        return shot;
    }

    /// <summary>Asks for a picture of the window (world and widgets) as this frame shows it; the next frame, which pays for it, is not measured.</summary>
    private void Capture(string aName)
    {
        Directory.CreateDirectory(_shots!);
        _pendingShot = Path.Combine(_shots!, aName);
        _skipNext = true;
    }

    private bool Fail(string aWhy)
    {
        Failure = aWhy;
        return true;
    }

    /// <summary>
    /// Where one frame went: the window's update, draw and present in ms, the world's draw calls and
    /// triangles, the bytes the update and the draw allocated, and the CPU ms of the whole process (the
    /// driver's workers included) and of the main thread.
    /// </summary>
    internal readonly record struct Parts(double Update, double Draw, double Present, int DrawCalls, long Triangles, long UpdateBytes, long DrawBytes, double ProcessCpu, double MainCpu);

    /// <summary>The frames of one phase of the play.</summary>
    internal sealed class Phase(string aName)
    {
        private readonly double[] _ms = new double[20000];
        private readonly Parts[] _parts = new Parts[20000];
        private long _solverBytes;
        private long _otherBytes;

        public string Name { get; } = aName;

        public int Count { get; private set; }

        public double Max => Count == 0 ? double.NaN : _ms.AsSpan(0, Count).ToArray().Max();

        public double SolverBytesPerFrame => Count == 0 ? 0 : _solverBytes / (double)Count;

        public double OtherBytesPerFrame => Count == 0 ? 0 : _otherBytes / (double)Count;

        public void Add(double aMs, long aSolverBytes, long aOtherBytes, Parts aParts)
        {
            if (Count < _ms.Length)
            {
                _parts[Count] = aParts;
                _ms[Count++] = aMs;
                _solverBytes += aSolverBytes;
                _otherBytes += aOtherBytes;
            }
        }

        public double Percentile(double aFraction) => Stats.Percentile(_ms.AsSpan(0, Count).ToArray(), aFraction);

        /// <summary>The median of one part of the frames (<paramref name="aPart"/> picks it).</summary>
        public double MedianOf(Func<Parts, double> aPart) => Stats.Median(_parts.AsSpan(0, Count).ToArray().Select(aPart));

        /// <summary>The mean of one part of the frames per frame.</summary>
        public double MeanOf(Func<Parts, double> aPart) => Count == 0 ? 0 : _parts.AsSpan(0, Count).ToArray().Sum(aPart) / Count;
    }
}
