using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Routines;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.Utils;
using Platform;
using Quennet.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// The attack: a pool of enemies copied from one template at level start, thrown in by batches when
/// the attack starts; the level is won <see cref="WinCheckDelay"/> after the last batch unless it was lost.
/// </summary>
public sealed class EnemyController : Component, ILocationController
{
    /// <summary>Seconds between the last batch and the win check.</summary>
    public const float WinCheckDelay = 2f;

    /// <summary>The enemy template placed in the level; destroyed once copied.</summary>
    public Enemy? Template;

    public int EnemyCount = 100;

    /// <summary>Downward impulse given to each enemy thrown in.</summary>
    public float EnemyImpuls = 10f;

    /// <summary>Seconds between batches.</summary>
    public float EnemySpaunDelay = 0.05f;

    /// <summary>Enemies per batch.</summary>
    public int EnemyFrameCount = 1;

    /// <summary>Kept for the level's author; not read.</summary>
    public Vector2 EnemySpawnArea = new(10, 10);

    /// <summary>Start position of each copy (world); needs at least <see cref="EnemyCount"/> entries.</summary>
    public List<Vector3> EnemyPosList = new();

    private readonly List<Enemy> _enemyList = new();
    private LocationCameraController? _cameraController;
    private GameplayPindle? _tapWakeupController;
    private OrangeController? _orangeController;
    private float _enemySize;
    private float _yDownToDestroy;
    private int _enemyCount;
    private bool _attackSuccessful;
    private GameplayPindle? _gameplay;
    private LevelController? _levelController;
    private Wait? _spawnWait;
    private bool _subscribed;

    public LocationManager? LocationManager { get; private set; }

    public bool AttackStarted { get; private set; }

    /// <summary>True once the level was lost; the win check then does nothing.</summary>
    public bool AttackSuccessful => _attackSuccessful;

    /// <summary>Batches thrown so far in this attack.</summary>
    public int BatchesThrown { get; private set; }

    public bool AttackOver { get; private set; }

    public IReadOnlyList<Enemy> Enemies => _enemyList;

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        _gameplay = aManager.Get<GameplayPindle>();
        _tapWakeupController = _gameplay;
        _orangeController = aManager.Get<OrangeController>();
        _cameraController = aManager.Get<LocationCameraController>();
        _levelController = GameManager.Get<LevelController>();
        _enemyList.Clear();
        if (Template is not null)
        {
            if (EnemyPosList.Count < EnemyCount)
            {
                A.Error($"EnemyController '{Name}': {EnemyPosList.Count} positions for {EnemyCount} enemies; only {EnemyPosList.Count} are made.");
            }

            var n = Math.Min(EnemyCount, EnemyPosList.Count);
            for (var i = 0; i < n; i++)
            {
                var copy = GameObject.Instantiate(Template.GameObject, EnemyPosList[i], Quaternion.Identity, Transform);
                var enemy = copy.GetComponent<Enemy>()!;
                _enemyList.Add(enemy);
                enemy.Initialize();
            }

            var collider = Template.GetComponentInChildren<Collider>(true);
            _enemySize = collider?.Bounds.Size.X ?? 0f;
            Destroy(Template.GameObject);
        }

        InitEnemyOnStartLevel();
        if (!_subscribed)
        {
            Enemy.EventStaticHitLazer += OnEnemyHitLazer;
            _subscribed = true;
        }
    }

    public void Activate()
    {
    }

    /// <summary>Enemies placed in the level (not the pool) start hopping now.</summary>
    public void InitEnemyOnStartLevel()
    {
        _yDownToDestroy = (_cameraController?.YWorldBottom ?? 0f) - (_enemySize * 0.5f);
        foreach (var enemy in GameObject.FindObjectsOfType<Enemy>())
        {
            if (enemy == Template || _enemyList.Contains(enemy))
            {
                continue;
            }

            enemy.Initialize();
            enemy.Activate(0, _yDownToDestroy);
            enemy.ActivateJump();
        }
    }

    /// <summary>Starts the attack; only the first call acts.</summary>
    public void StartAttack()
    {
        if (AttackStarted)
        {
            return;
        }

        _yDownToDestroy = (_cameraController?.YWorldBottom ?? 0f) - (_enemySize * 0.5f);
        AttackStarted = true;
        _gameplay?.Deactivate();
        LevelScreens.ShowHintSystem(false, false);
        LevelScreens.ShowSkipSystem(false);
        StartRoutine(Attack());
        LevelScreens.Haptic(HapticPresetId.Warning);
    }

    public void LevelWin()
    {
        _orangeController?.ShowHappy();
        _orangeController?.Deactivate();
        _gameplay?.Deactivate();
        LevelScreens.HideHud();
        _levelController?.LocationComplete();
        foreach (var body in GameObject.FindObjectsOfType<Rigidbody>(true))
        {
            body.IsKinematic = true;
        }

        LevelScreens.ShowWin();
    }

    /// <summary>Marks the level lost; the pending win check then does nothing.</summary>
    public void CharacterDied() => _attackSuccessful = true;

    public void OnEnemyHitLazer(Enemy aEnemy)
    {
        aEnemy.Deactivate();
        var save = SaveBoxLoader.Load();
        save.coins = Counters.AddCount(save.coins, 1);
        SaveBoxLoader.Write(save);
        LevelScreens.UpdateCashBarTo(save.coins);
    }

    protected override void Update()
    {
        if (GameSettings.DeveloperKeys && LevelScreens.KeysAct && Input.GetKeyDown(Key.Space))
        {
            StartAttack();
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            Enemy.EventStaticHitLazer -= OnEnemyHitLazer;
            _subscribed = false;
        }
    }

    private IEnumerator Attack()
    {
        var cameraPosition = _cameraController?.GetCamera()?.Transform.Position ?? Vector3.Zero;
        var offset = new Vector3(cameraPosition.X, cameraPosition.Y - 5f, 0);
        var count = _enemyList.Count;
        var perBatch = Math.Max(1, EnemyFrameCount);
        _spawnWait ??= Wait.Seconds(EnemySpaunDelay);
        var i = 0;
        while (i < count)
        {
            while (_enemyCount < perBatch && i < count)
            {
                var enemy = _enemyList[i];
                enemy.Transform.Position += offset;
                enemy.Activate(EnemyImpuls, _yDownToDestroy);
                _enemyCount++;
                i++;
            }

            _enemyCount = 0;
            BatchesThrown++;
            yield return _spawnWait;
        }

        AttackOver = true;
        Delay.Second(this, WinCheckDelay, CheckWin);
    }

    private void CheckWin()
    {
        // A level without a ball is lost by an object falling off the screen, which asks for the fail
        // screen without a ball's death being recorded here: that loss counts too.
        var over = (_levelController?.IsLocationOver ?? false) || LevelScreens.IsFailActive;
        if (!over && !_attackSuccessful)
        {
            LevelWin();
        }
    }
}
