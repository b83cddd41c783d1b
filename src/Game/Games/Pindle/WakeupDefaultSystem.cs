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
/// sleep material. Its own colliders watch for overlaps: the wake-up is refused while it overlaps
/// another ordinary wakeable object.
/// </summary>
public sealed class WakeupDefaultSystem : BaseWakeupSystem
{
    /// <summary>Material drawn while asleep (copied per object).</summary>
    public Material? SleepMaterial;

    public bool ChangeCollidersToBox;

    public bool ChangeCollidersToSphere;

    /// <summary>Selects the one axis flattened while asleep: the first positive of x, y, z.</summary>
    public Vector3 SleepAxisScale = new(0, 0, 0.3f);

    /// <summary>The pale sky colour a sleeping object's own colour is lifted from.</summary>
    public static readonly Color SleepTint = new(0.7f, 0.8f, 0.9f);

    /// <summary>Opacity of a sleeping object given no sleep material.</summary>
    public const float SleepOpacity = 0.55f;

    private readonly List<Collider> _colliders = new(4);
    private readonly List<MeshRenderer> _renderers = new(4);
    private Material? _sleepMaterial;
    private Material? _wakeupMaterial;
    private Vector3 _startScale;

    public IReadOnlyList<Collider> Colliders => _colliders;

    protected override string DropSoundName => "DropObject";

    protected override IReadOnlyList<Collider> OverlapWatchers => _colliders;

    /// <summary>An object woken on start wakes even when it overlaps.</summary>
    protected override bool MayWake => CollidersInsideTrigger == 0 || WakeupOnStart;

    public override void SetCollidersToTriggers(bool aActive)
    {
        foreach (var c in _colliders)
        {
            c.IsTrigger = aActive;
        }
    }

    protected override void Prepare()
    {
        _startScale = Transform.LocalScale;
        _renderers.Clear();
        GameObject.GetComponentsInChildren(true, _renderers);
        _wakeupMaterial = _renderers.Count > 0 ? new Material(_renderers[0].SharedMaterial) : null;
        _sleepMaterial = SleepMaterial is not null ? new Material(SleepMaterial) : MakeSleepMaterial(_wakeupMaterial);
        SleepRim.Apply(_sleepMaterial);
        _colliders.Clear();
        GameObject.GetComponentsInChildren(true, _colliders);
        if (DropSound is not null)
        {
            DropSound.Volume = 1.5f;
            DropSound.Pitch = 1f;
        }

        if (ChangeCollidersToBox || ChangeCollidersToSphere)
        {
            ReplaceColliders();
        }
    }

    protected override void FallAsleep()
    {
        SetCollidersToTriggers(true);
        SetMaterial(_sleepMaterial);
        Transform.LocalScale = SleepScale.Flattened(_startScale, SleepAxisScale);
    }

    protected override void BecomeSolid()
    {
        // The true shape comes back before the colliders turn solid, so they are built at full size.
        Transform.LocalScale = _startScale;
        SetCollidersToTriggers(false);
        SetMaterial(_wakeupMaterial);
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

        CountOverlap();
    }

    private void SetMaterial(Material? aMaterial)
    {
        if (aMaterial is null)
        {
            return;
        }

        foreach (var r in _renderers)
        {
            r.SharedMaterial = aMaterial;
        }
    }

    /// <summary>
    /// The translucent, paler look of the object's own material, for objects given no sleep material:
    /// each channel moves from <see cref="SleepTint"/> towards white by the awake colour's share.
    /// </summary>
    private static Material? MakeSleepMaterial(Material? aAwake)
    {
        if (aAwake is null)
        {
            return null;
        }

        var c = aAwake.Color;
        static float Toward(float aTint, float aAwake) => aTint + ((1f - aTint) * aAwake);
        return new Material(aAwake)
        {
            Name = aAwake.Name + " (asleep)",
            Color = new Color(Toward(SleepTint.R, c.R), Toward(SleepTint.G, c.G), Toward(SleepTint.B, c.B), SleepOpacity),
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
