using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts;
using Game.Scripts.Components;
using Game.Scripts.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// Wake-up of the ball. Asleep it shows its sleeping visual and its solid colliders are off; its
/// trigger colliders watch for overlaps, and any foreign collider inside them refuses a wake-up.
/// </summary>
public sealed class OrangeWakeupSystem : Component, ISleepWakeupable
{
    public GameObject? WakeupContent;

    public GameObject? SleepContent;

    public GameObject? TapEffect;

    public bool WakeupOnStart;

    /// <summary>Lets the ball be selected while awake.</summary>
    public bool AllowTapToSleep;

    /// <summary>Local position of <see cref="SleepContent"/> while asleep.</summary>
    public Vector3 SleepContentOffset;

    private readonly List<Collider> _colliders = new(2);
    private readonly List<Collider> _triggers = new(2);
    private Action? _eventSleep;
    private Action? _eventWakeup;
    private TapHighlight? _highlight;
    private bool _lock;
    private int _collidersInsideTrigger;
    private AudioSource? _soundDrop;
    private SoundController? _soundController;

    public Action? EventSleep
    {
        get => _eventSleep;
        set => _eventSleep = value;
    }

    public Action? EventWakeup
    {
        get => _eventWakeup;
        set => _eventWakeup = value;
    }

    public bool Selected { get; private set; }

    public bool IsInitialised { get; private set; }

    public Rigidbody? MyRigidbody { get; private set; }

    public bool IsSleep { get; private set; }

    public bool IsAlive { get; private set; }

    public bool IsWakeupOnStart => WakeupOnStart;

    public GameObject Owner => GameObject;

    public bool Lock
    {
        get => _lock;
        set => _lock = value;
    }

    public int CollidersInsideTrigger => _collidersInsideTrigger;

    public void Initialize()
    {
        MyRigidbody = GetComponent<Rigidbody>();
        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = true;
        }

        WakeupContent?.SetActive(false);
        SleepContent?.SetActive(true);
        var all = new List<Collider>(4);
        GameObject.GetComponentsInChildren(true, all);
        _colliders.Clear();
        _triggers.Clear();
        foreach (var c in all)
        {
            (c.IsTrigger ? _triggers : _colliders).Add(c);
        }

        _soundController = GameManager.Get<SoundController>();
        _soundDrop = _soundController?.GetSound("DropOrange");
        _highlight = new TapHighlight(TapEffect, GetComponent<Outline>() ?? GetComponentInChildren<Outline>(true));
        _highlight.Hide();

        IsInitialised = true;
    }

    public void Activate()
    {
        Sleep();
        if (WakeupOnStart)
        {
            Wakeup();
        }
    }

    public void Sleep()
    {
        Unselect();
        SetCollidersToTriggers(false);
        WakeupContent?.SetActive(false);
        SleepContent?.SetActive(true);
        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = true;
        }

        IsSleep = true;
        IsAlive = true;
        if (SleepContent is not null)
        {
            SleepContent.Transform.LocalPosition = SleepContentOffset;
        }

        _eventSleep?.Invoke();
    }

    /// <summary>Hides both the sleeping and the awake visual (the die visual takes over).</summary>
    public void HideAllContents()
    {
        WakeupContent?.SetActive(false);
        SleepContent?.SetActive(false);
    }

    public void Wakeup()
    {
        Unselect();
        _lock = true;
        _collidersInsideTrigger = 0;
        foreach (var c in _triggers)
        {
            c.Enabled = false;
        }

        foreach (var c in _triggers)
        {
            c.Enabled = true;
        }

        Delay.Frames(this, 1, CompleteWakeup);
    }

    private void CompleteWakeup()
    {
        _lock = false;
        Unselect();
        if (_collidersInsideTrigger != 0)
        {
            return;
        }

        SetCollidersToTriggers(true);
        WakeupContent?.SetActive(true);
        SleepContent?.SetActive(false);
        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = false;
            MyRigidbody.WakeUp();
        }

        IsSleep = false;
        IsAlive = true;
        if (SleepContent is not null)
        {
            SleepContent.Transform.LocalPosition = Vector3.Zero;
        }

        if (!WakeupOnStart)
        {
            _soundDrop?.Play();
        }

        _eventWakeup?.Invoke();
    }

    public void Select()
    {
        if (Selected || _lock || (!IsSleep && !AllowTapToSleep))
        {
            return;
        }

        _highlight?.Show();

        Selected = true;
    }

    public void Unselect()
    {
        _highlight?.HideAll();
        Selected = false;
    }

    /// <summary>Switches the ball's solid colliders on (true) or off (false); they never become triggers.</summary>
    public void SetCollidersToTriggers(bool aActive)
    {
        foreach (var c in _colliders)
        {
            c.Enabled = aActive;
        }
    }

    protected override void OnTriggerEnter(Collider aOther)
    {
        if (!IsInitialised || !IsSleep)
        {
            return;
        }

        if (aOther.AttachedRigidbody is { } body && body == MyRigidbody)
        {
            return;
        }

        _collidersInsideTrigger++;
    }
}
