using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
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
    private long _lastTicks;
    private long _lastBytes;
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
        var objectBytes = PhysicsWorld.Current?.SolverObjectBytes ?? 0;
        var solverBytes = _solverBytes + (objectBytes - _lastObjectBytes);
        _lastObjectBytes = objectBytes;
        _solverBytes = 0;
        var phase = PhaseNow();
        if (phase is not null && !_skipNext)
        {
            phase.Add(frameMs, solverBytes, frameBytes - solverBytes);
        }

        _skipNext = false;
        var done = Advance();
        _lastTicks = _clock.ElapsedTicks;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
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

    private void Capture(string aName)
    {
        Directory.CreateDirectory(_shots!);
        ScreenCapture.CaptureToPng(Camera.Main!, Screen.Width, Screen.Height, Path.Combine(_shots!, aName));
        _skipNext = true;
    }

    private bool Fail(string aWhy)
    {
        Failure = aWhy;
        return true;
    }

    /// <summary>The frames of one phase of the play.</summary>
    internal sealed class Phase(string aName)
    {
        private readonly double[] _ms = new double[20000];
        private long _solverBytes;
        private long _otherBytes;

        public string Name { get; } = aName;

        public int Count { get; private set; }

        public double Max => Count == 0 ? double.NaN : _ms.AsSpan(0, Count).ToArray().Max();

        public double SolverBytesPerFrame => Count == 0 ? 0 : _solverBytes / (double)Count;

        public double OtherBytesPerFrame => Count == 0 ? 0 : _otherBytes / (double)Count;

        public void Add(double aMs, long aSolverBytes, long aOtherBytes)
        {
            if (Count < _ms.Length)
            {
                _ms[Count++] = aMs;
                _solverBytes += aSolverBytes;
                _otherBytes += aOtherBytes;
            }
        }

        public double Percentile(double aFraction) => Stats.Percentile(_ms.AsSpan(0, Count).ToArray(), aFraction);
    }
}
