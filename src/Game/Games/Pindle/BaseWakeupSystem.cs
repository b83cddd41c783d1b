using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts;
using Game.Scripts.Components;
using Game.Scripts.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// What the wake-up systems share: the sleep and wake-up events, the selection mark, the lock and the
/// two-step wake-up. A request switches the overlap watchers off and on, so the physics reports every
/// overlapping body afresh, and completes one physics step later unless <see cref="MayWake"/> refuses.
/// A kind of object says how it looks and collides asleep and awake.
/// </summary>
public abstract class BaseWakeupSystem : Component, ISleepWakeupable
{
    /// <summary>Highlight shown while selected; when absent the outline is used.</summary>
    public GameObject? TapEffect;

    /// <summary>Wake the object as soon as the level is activated.</summary>
    public bool WakeupOnStart;

    private TapHighlight? _highlight;

    public Action? EventSleep { get; set; }

    public Action? EventWakeup { get; set; }

    public bool Selected { get; private set; }

    public bool IsInitialised { get; private set; }

    public Rigidbody? MyRigidbody { get; private set; }

    public bool IsSleep { get; private set; }

    public bool IsAlive { get; private set; }

    public bool IsWakeupOnStart => WakeupOnStart;

    public GameObject Owner => GameObject;

    public bool Lock { get; set; }

    /// <summary>Foreign bodies seen inside this object's overlap watchers since the last wake-up request.</summary>
    public int CollidersInsideTrigger { get; private set; }

    /// <summary>The drop sound played when a tap wakes the object; none without a sound controller.</summary>
    protected AudioSource? DropSound { get; private set; }

    /// <summary>Name of the drop sound of this kind of object.</summary>
    protected abstract string DropSoundName { get; }

    /// <summary>The colliders switched off and on by a wake-up request, whose overlaps can refuse it.</summary>
    protected abstract IReadOnlyList<Collider> OverlapWatchers { get; }

    /// <summary>Whether the request completes: by default only when nothing overlaps.</summary>
    protected virtual bool MayWake => CollidersInsideTrigger == 0;

    public void Initialize()
    {
        MyRigidbody = GetComponent<Rigidbody>();
        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = true;
        }

        DropSound = GameManager.Get<SoundController>()?.GetSound(DropSoundName);
        Prepare();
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
        FallAsleep();
        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = true;
        }

        IsSleep = true;
        IsAlive = true;
        EventSleep?.Invoke();
    }

    public virtual void HideAllContents()
    {
    }

    public void Wakeup()
    {
        Unselect();
        CollidersInsideTrigger = 0;
        Lock = true;
        var watchers = OverlapWatchers;
        foreach (var c in watchers)
        {
            c.Enabled = false;
        }

        foreach (var c in watchers)
        {
            c.Enabled = true;
        }

        Delay.Frames(this, 1, CompleteWakeup);
    }

    public virtual void Select()
    {
        _highlight?.Show();
        Selected = true;
    }

    public void Unselect()
    {
        _highlight?.HideAll();
        Selected = false;
    }

    public abstract void SetCollidersToTriggers(bool aActive);

    /// <summary>Finds this kind's own parts at initialisation (after the body and the drop sound).</summary>
    protected abstract void Prepare();

    /// <summary>Gives the object its sleeping look and shape (before the body turns kinematic).</summary>
    protected abstract void FallAsleep();

    /// <summary>Gives the object its awake look and solid shape (before the body turns dynamic).</summary>
    protected abstract void BecomeSolid();

    /// <summary>Counts a foreign body entering the overlap watchers of the sleeping object.</summary>
    protected void CountOverlap() => CollidersInsideTrigger++;

    private void CompleteWakeup()
    {
        Lock = false;
        Unselect();
        if (!MayWake)
        {
            return;
        }

        BecomeSolid();
        if (MyRigidbody is not null)
        {
            MyRigidbody.IsKinematic = false;
            MyRigidbody.WakeUp();
        }

        IsSleep = false;
        IsAlive = true;
        if (!WakeupOnStart)
        {
            DropSound?.Play();
        }

        EventWakeup?.Invoke();
    }
}
