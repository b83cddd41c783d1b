using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts;
using Game.Scripts.Models;
using Platform;

namespace Game.Games.Pindle;

/// <summary>
/// Taps of the main level kind: press to select a sleeping object, release to wake it, tap an awake
/// one to remove it (from the first level with removal on). When the last object has woken it hands
/// over to the rest test that starts the attack.
/// </summary>
public sealed class GameplayPindle : Component, ILocationController
{
    private readonly List<SleepWakeupEntity> _tapWakeUpList = new();
    private readonly List<SleepWakeupEntity> _wakeupedObjList = new();
    private bool _isActive;
    private bool _subscribed;
    private SleepWakeupEntity? _selectedObject;
    private StartAttackTester? _startAttackTester;
    private Vector2 _downMousePos;
    private int _firstNumLevelWithRemove;
    private bool _allowRemove;

    /// <summary>Raised when the player has woken an object (automatic wake-ups at start excluded).</summary>
    public event Action<SleepWakeupEntity>? EventObjectDropedByPlayer;

    /// <summary>Raised when the player has removed an object.</summary>
    public event Action<SleepWakeupEntity>? EventObjectRemoved;

    public LocationManager? LocationManager { get; private set; }

    /// <summary>The player woke something outside a tutorial.</summary>
    public bool HasWakeupedByPlayer { get; private set; }

    /// <summary>The player removed something outside a tutorial.</summary>
    public bool HasRemoved { get; private set; }

    public bool IsActive => _isActive;

    public bool AllowRemove => _allowRemove;

    public int FirstNumLevelWithRemove => _firstNumLevelWithRemove;

    /// <summary>Entities in the order they woke.</summary>
    public IReadOnlyList<SleepWakeupEntity> WakeupedObjects => _wakeupedObjList;

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        _firstNumLevelWithRemove = TapRules.FirstLevelWithRemove(PindleConfig.Levels());
        _tapWakeUpList.Clear();
        _tapWakeUpList.AddRange(GameObject.FindObjectsOfType<SleepWakeupEntity>(true));
        _startAttackTester = aManager.Get<StartAttackTester>();
        Subscribe();
    }

    public void Activate()
    {
        _isActive = true;
        var save = SaveBoxLoader.Load();
        var always = GameManager.Get<GameSettings>()?.AlwaysAllowTapRemove ?? false;
        _allowRemove = TapRules.AllowRemove(save.displayLevelIndex, _firstNumLevelWithRemove, always);
    }

    public void SetActive(bool aActive) => _isActive = aActive;

    public void Deactivate()
    {
        _isActive = false;
        StopAllRoutines();
        Unsubscribe();
    }

    /// <summary>Undo of the last wake-up: its recorded fall plays backwards and it sleeps again.</summary>
    public void CancelLastMove()
    {
        if (_wakeupedObjList.Count == 0)
        {
            return;
        }

        var last = _wakeupedObjList[^1];
        _wakeupedObjList.RemoveAt(_wakeupedObjList.Count - 1);
        last.GetComponent<MotionRecording>()?.PlayBackwards();
    }

    /// <summary>
    /// True when a press at <paramref name="aPosition"/> (screen pixels) would act on an object now:
    /// wake a sleeping one, or remove an awake one where removal is allowed (the pointing-hand cursor).
    /// </summary>
    public bool CanTapAt(Vector2 aPosition)
    {
        if (!_isActive || !CastTap(aPosition, out var hit))
        {
            return false;
        }

        var entity = hit.Rigidbody?.GetComponent<SleepWakeupEntity>();
        return entity is { IsLock: false, IsRemoved: false } && (entity.IsSleep || (_allowRemove && entity.IsRemoveable));
    }

    /// <summary>Wakes every entity's body from physics sleep, so what rested on a removed object falls.</summary>
    public void WakeupObjectBodies()
    {
        foreach (var e in _tapWakeUpList)
        {
            if (Exists(e))
            {
                e.WakeupRigidbody();
            }
        }
    }

    public void OnWakeuped(SleepWakeupEntity aObject)
    {
        var asleep = 0;
        foreach (var e in _tapWakeUpList)
        {
            if (Exists(e) && e.IsSleep)
            {
                asleep++;
            }
        }

        _wakeupedObjList.Add(aObject);
        if (!aObject.IsWakeupOnStart)
        {
            aObject.GetComponent<MotionRecording>()?.StartRecording();
            if (!TutorialShowing())
            {
                HasWakeupedByPlayer = true;
            }

            // A selection tick on phones; the desktop build counts as "elsewhere": a medium impact.
            LevelScreens.Haptic(HapticPresetId.MediumImpact);
            EventObjectDropedByPlayer?.Invoke(aObject);
        }

        if (asleep == 0)
        {
            Unsubscribe();
            _startAttackTester?.Activate();
            LevelScreens.ShowHintSystem(false, false);
            LevelScreens.ShowSkipSystem(false);
        }
    }

    protected override void Update()
    {
        if (!_isActive)
        {
            return;
        }

        // A tap quicker than a frame brings its press and its release in the same frame: both count.
        // A press that a widget took (a button, a banner, an advertisement over the level) is not a tap.
        if (Input.PointerDown && !UIInput.PressConsumed)
        {
            OnPress(Input.PointerPosition);
        }

        if (Input.PointerUp)
        {
            OnRelease();
        }
        else if (Input.PointerHeld && !Input.PointerDown)
        {
            OnHold(Input.PointerPosition);
        }

        if (Input.GetKeyDown(Key.Z) && LevelScreens.KeysAct)
        {
            CancelLastMove();
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnPress(Vector2 aPosition)
    {
        _downMousePos = aPosition;
        if (!CastTap(aPosition, out var hit))
        {
            return;
        }

        var body = hit.Rigidbody;
        var entity = body?.GetComponent<SleepWakeupEntity>();
        if (entity is null || entity.IsLock || entity.IsRemoved)
        {
            return;
        }

        if (entity.IsSleep)
        {
            entity.Select(true);
            _selectedObject = entity;
        }
        else if (_allowRemove && entity.IsRemoveable)
        {
            if (!TutorialShowing())
            {
                HasRemoved = true;
            }

            entity.Remove();
            WakeupObjectBodies();
            EventObjectRemoved?.Invoke(entity);
            LevelScreens.Haptic(HapticPresetId.MediumImpact);
        }
    }

    private void OnHold(Vector2 aPosition)
    {
        var selected = _selectedObject;
        if (selected is null || !selected.IsSleep)
        {
            return;
        }

        if (CastTap(aPosition, out var hit))
        {
            var body = hit.Rigidbody;
            if (body is null)
            {
                return;
            }

            if (body.GameObject == selected.GameObject)
            {
                selected.Select(true);
                return;
            }
        }

        var away = TapRules.IsDraggedAway(_downMousePos, aPosition, Input.ScreenHeight);
        if (away)
        {
            if (selected.Selected)
            {
                selected.Select(false);
            }
        }
        else if (!selected.Selected)
        {
            selected.Select(true);
        }
    }

    private void OnRelease()
    {
        var selected = _selectedObject;
        if (selected is not null && selected.Selected && selected.IsSleep && !selected.IsLock)
        {
            selected.Wakeup();
        }

        _selectedObject = null;
    }

    private static bool CastTap(Vector2 aPosition, out RaycastHit aHit)
    {
        aHit = default;
        var camera = Camera.Main;
        if (camera is null)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(aPosition);
        return Physics.Raycast(ray, out aHit, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide);
    }

    private static bool TutorialShowing() => LevelScreens.TutorialShowing();

    private void Subscribe()
    {
        if (!_subscribed)
        {
            SleepWakeupEntity.StaticEventOnWakeup += OnWakeuped;
            _subscribed = true;
        }
    }

    private void Unsubscribe()
    {
        if (_subscribed)
        {
            SleepWakeupEntity.StaticEventOnWakeup -= OnWakeuped;
            _subscribed = false;
        }
    }
}
