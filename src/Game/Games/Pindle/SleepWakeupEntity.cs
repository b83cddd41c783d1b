using Engine;
using Engine.Physics;
using Game.Scripts;
using Game.Scripts.Components;
using Game.Scripts.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// A tappable entity of the main level kind (a level object or the ball). It delegates waking to its
/// <see cref="ISleepWakeupable"/> and removal to its optional <see cref="IRemoveable"/>.
/// </summary>
public abstract class SleepWakeupEntity : Component
{
    /// <summary>Seconds a tap lock lasts after each wake-up request.</summary>
    public const float TapLockSeconds = 1f;

    /// <summary>Extra margin below the screen before the entity counts as fallen out, in world units.</summary>
    public float AddToYDown;

    /// <summary>When not 0, the fixed world height below which the entity counts as fallen out.</summary>
    public float SetYDown;

    private bool _isLock;
    private readonly List<Collider> _boundsColliders = new(4);

    /// <summary>Raised each time an entity's wake-up has completed.</summary>
    public static event Action<SleepWakeupEntity>? StaticEventOnWakeup;

    /// <summary>Raised each time an entity has gone to sleep.</summary>
    public static event Action<SleepWakeupEntity>? StaticEventOnSleep;

    [StaticReset]
    private static void ResetStatics()
    {
        StaticEventOnWakeup = null;
        StaticEventOnSleep = null;
    }

    /// <summary>True while the entity is in play.</summary>
    public bool IsAlive { get; set; }

    public ISleepWakeupable? Wakeupable { get; private set; }

    public IRemoveable? Removeable { get; private set; }

    public bool IsSleep => Wakeupable?.IsSleep ?? false;

    public bool Selected => Wakeupable?.Selected ?? false;

    public bool IsLock => _isLock;

    public bool IsRemoveable => Removeable is not null;

    public bool IsRemoved => Removeable?.IsRemoved ?? false;

    public bool IsWakeable => Wakeupable is not null;

    public bool IsWakeupOnStart => Wakeupable?.IsWakeupOnStart ?? false;

    public void SetWakeupable(ISleepWakeupable? aWakeupable)
    {
        Wakeupable = aWakeupable;
        if (aWakeupable is null)
        {
            Quennet.Utils.A.Error($"{Name}: a tappable object needs a wake-up component.");
            return;
        }

        aWakeupable.Initialize();
    }

    public void SetRemoveable(IRemoveable? aRemoveable)
    {
        if (aRemoveable is null)
        {
            return;
        }

        Removeable = aRemoveable;
        aRemoveable.Initialize();
    }

    /// <summary>The world height below which this entity counts as out of the screen.</summary>
    public float GetYScreenDown()
    {
        if (SetYDown != 0)
        {
            return SetYDown;
        }

        var bottom = LocationCameraController.Find()?.YWorldBottom ?? 0f;
        _boundsColliders.Clear();
        GameObject.GetComponentsInChildren(true, _boundsColliders);
        var largest = 0f;
        foreach (var c in _boundsColliders)
        {
            var size = c.Bounds.Size;
            largest = MathF.Max(largest, MathF.Max(size.X, size.Y));
        }

        return bottom - ((largest * 0.5f) + AddToYDown);
    }

    /// <summary>Wakes the physics body from the physics engine's sleep; nothing in the base.</summary>
    public virtual void WakeupRigidbody()
    {
    }

    public virtual void Select(bool aIsSelect)
    {
        if (aIsSelect)
        {
            Wakeupable?.Select();
        }
        else
        {
            Wakeupable?.Unselect();
        }
    }

    /// <summary>Requests the wake-up and locks taps for <see cref="TapLockSeconds"/>; the clear also ends a lock set meanwhile.</summary>
    public virtual void Wakeup()
    {
        Wakeupable?.Wakeup();
        _isLock = true;
        Delay.Second(this, TapLockSeconds, () => _isLock = false);
    }

    public virtual void Remove()
    {
        Removeable?.Remove();
        if (Wakeupable is not null)
        {
            Wakeupable.Unselect();
            Wakeupable.Lock = true;
        }
    }

    public virtual void Lock(bool aIsLock)
    {
        if (Wakeupable is not null)
        {
            Wakeupable.Lock = aIsLock;
        }

        _isLock = aIsLock;
    }

    protected void RaiseWakeup() => StaticEventOnWakeup?.Invoke(this);

    protected void RaiseSleep() => StaticEventOnSleep?.Invoke(this);
}
