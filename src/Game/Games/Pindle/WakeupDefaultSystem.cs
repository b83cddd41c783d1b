using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts;
using Game.Scripts.Components;
using Game.Scripts.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// Wake-up of an ordinary level object. Asleep: kinematic, colliders as triggers, flattened, in the
/// sleep material. A wake-up request re-enables the colliders so that overlaps are reported afresh;
/// one physics step later the object wakes, unless it overlaps another ordinary wakeable object.
/// </summary>
public sealed class WakeupDefaultSystem : Component, ISleepWakeupable
{
    /// <summary>Highlight shown while selected; when absent the outline is used.</summary>
    public GameObject? TapEffect;

    /// <summary>Wake the object as soon as the level is activated, overlaps or not.</summary>
    public bool WakeupOnStart;

    /// <summary>Material drawn while asleep (copied per object).</summary>
    public Material? SleepMaterial;

    public bool ChangeCollidersToBox;

    public bool ChangeCollidersToSphere;

    /// <summary>Selects the one axis flattened while asleep: the first positive of x, y, z.</summary>
    public Vector3 SleepAxisScale = new(0, 0, 0.3f);

    private readonly List<Collider> _colliders = new(4);
    private readonly List<MeshRenderer> _renderers = new(4);
    private Action? _eventSleep;
    private Action? _eventWakeup;
    private TapHighlight? _highlight;
    private bool _lock;
    private int _collidersInsideTrigger;
    private Material? _sleepMaterial;
    private Material? _wakeupMaterial;
    private Vector3 _startScale;
    private SoundController? _soundController;
    private AudioSource? _soundDrop;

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

    /// <summary>Foreign wakeable bodies seen inside this object's triggers since the last wake-up request.</summary>
    public int CollidersInsideTrigger => _collidersInsideTrigger;

    public IReadOnlyList<Collider> Colliders => _colliders;

    public void Initialize()
    {
        MyRigidbody = GetComponent<Rigidbody>();
        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = true;
        }

        _startScale = Transform.LocalScale;
        _renderers.Clear();
        GameObject.GetComponentsInChildren(true, _renderers);
        _wakeupMaterial = _renderers.Count > 0 ? new Material(_renderers[0].SharedMaterial) : null;
        _sleepMaterial = SleepMaterial is not null ? new Material(SleepMaterial) : MakeSleepMaterial(_wakeupMaterial);
        _colliders.Clear();
        GameObject.GetComponentsInChildren(true, _colliders);

        _soundController = GameManager.Get<SoundController>();
        _soundDrop = _soundController?.GetSound("DropObject");
        if (_soundDrop is not null)
        {
            _soundDrop.Volume = 1.5f;
            _soundDrop.Pitch = 1f;
        }

        if (ChangeCollidersToBox || ChangeCollidersToSphere)
        {
            ReplaceColliders();
        }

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
        foreach (var c in _colliders)
        {
            c.IsTrigger = true;
        }

        if (_sleepMaterial is not null)
        {
            foreach (var r in _renderers)
            {
                r.SharedMaterial = _sleepMaterial;
            }
        }

        Transform.LocalScale = SleepScale.Flattened(_startScale, SleepAxisScale);
        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = true;
        }

        IsSleep = true;
        IsAlive = true;
        _eventSleep?.Invoke();
    }

    public void HideAllContents()
    {
    }

    public void Wakeup()
    {
        Unselect();
        _collidersInsideTrigger = 0;
        _lock = true;

        // Switching the colliders off and on makes the physics report every overlapping body afresh.
        foreach (var c in _colliders)
        {
            c.Enabled = false;
        }

        foreach (var c in _colliders)
        {
            c.Enabled = true;
        }

        Delay.Frames(this, 1, CompleteWakeup);
    }

    private void CompleteWakeup()
    {
        _lock = false;
        Unselect();
        if (_collidersInsideTrigger != 0 && !WakeupOnStart)
        {
            return;
        }

        // The true shape comes back before the colliders turn solid, so they are built at full size.
        Transform.LocalScale = _startScale;
        foreach (var c in _colliders)
        {
            c.IsTrigger = false;
        }

        if (_wakeupMaterial is not null)
        {
            foreach (var r in _renderers)
            {
                r.SharedMaterial = _wakeupMaterial;
            }
        }

        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = false;
            MyRigidbody.WakeUp();
        }

        IsSleep = false;
        IsAlive = true;
        if (!WakeupOnStart)
        {
            _soundDrop?.Play();
        }

        _eventWakeup?.Invoke();
    }

    public void Select()
    {
        _highlight?.Show();

        Selected = true;
    }

    public void Unselect()
    {
        _highlight?.HideAll();
        Selected = false;
    }

    public void SetCollidersToTriggers(bool aActive)
    {
        foreach (var c in _colliders)
        {
            c.IsTrigger = aActive;
        }
    }

    /// <summary>Counts a foreign wakeable body entering this sleeping object's triggers.</summary>
    protected override void OnTriggerEnter(Collider aOther)
    {
        if (!IsInitialised || !IsSleep)
        {
            return;
        }

        var body = aOther.AttachedRigidbody;
        if (body is null || body == MyRigidbody || body.GetComponent<WakeupDefaultSystem>() is null)
        {
            return;
        }

        _collidersInsideTrigger++;
    }

    /// <summary>The translucent, paler look of the object's own material, for objects given no sleep material.</summary>
    private static Material? MakeSleepMaterial(Material? aAwake)
    {
        if (aAwake is null)
        {
            return null;
        }

        var c = aAwake.Color;
        return new Material(aAwake)
        {
            Name = aAwake.Name + " (asleep)",
            Color = new Color(0.7f + (c.R * 0.3f), 0.8f + (c.G * 0.2f), 0.9f + (c.B * 0.1f), 0.55f),
            Transparent = true,
            Unlit = true,
            RenderQueue = Material.TransparentQueue,
        };
    }

    private void ReplaceColliders()
    {
        var material = _colliders.Count > 0 ? _colliders[0].Material : null;
        foreach (var c in _colliders)
        {
            c.IsTrigger = true;
            var owner = c.GameObject;
            Destroy(c);
            if (ChangeCollidersToBox)
            {
                owner.AddComponent<BoxCollider>();
            }
            else
            {
                var sphere = owner.AddComponent<SphereCollider>();
                if (owner.GetComponent<MeshRenderer>() is { Mesh: MeshKind.ChamferedCylinder })
                {
                    sphere.Radius = 0.5f;
                }
            }
        }

        _colliders.Clear();
        var all = new List<Collider>(4);
        GameObject.GetComponentsInChildren(true, all);
        foreach (var c in all)
        {
            if (!c.IsTrigger)
            {
                _colliders.Add(c);
            }
        }

        foreach (var c in _colliders)
        {
            c.Material = material;
        }
    }
}
