using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Games.Pindle;

/// <summary>
/// Wake-up of the ball. Asleep it shows its sleeping visual and its solid colliders are off; its
/// trigger colliders watch for overlaps, and any foreign collider inside them refuses a wake-up.
/// </summary>
public sealed class OrangeWakeupSystem : BaseWakeupSystem
{
    public GameObject? WakeupContent;

    public GameObject? SleepContent;

    /// <summary>Lets the ball be selected while awake.</summary>
    public bool AllowTapToSleep;

    /// <summary>Local position of <see cref="SleepContent"/> while asleep.</summary>
    public Vector3 SleepContentOffset;

    private readonly List<Collider> _colliders = new(2);
    private readonly List<Collider> _triggers = new(2);

    protected override string DropSoundName => "DropOrange";

    protected override IReadOnlyList<Collider> OverlapWatchers => _triggers;

    /// <summary>Hides both the sleeping and the awake visual (the die visual takes over).</summary>
    public override void HideAllContents()
    {
        WakeupContent?.SetActive(false);
        SleepContent?.SetActive(false);
    }

    public override void Select()
    {
        if (Selected || Lock || (!IsSleep && !AllowTapToSleep))
        {
            return;
        }

        base.Select();
    }

    /// <summary>Switches the ball's solid colliders on (true) or off (false); they never become triggers.</summary>
    public override void SetCollidersToTriggers(bool aActive)
    {
        foreach (var c in _colliders)
        {
            c.Enabled = aActive;
        }
    }

    protected override void Prepare()
    {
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

        // Only the sleeping visual's own body gets the rim, not its eyes or hat.
        if (SleepContent?.GetComponent<MeshRenderer>() is { } body)
        {
            SleepRim.Apply(body.Material);
        }
    }

    protected override void FallAsleep()
    {
        SetCollidersToTriggers(false);
        WakeupContent?.SetActive(false);
        SleepContent?.SetActive(true);
        if (SleepContent is not null)
        {
            SleepContent.Transform.LocalPosition = SleepContentOffset;
        }
    }

    protected override void BecomeSolid()
    {
        SetCollidersToTriggers(true);
        WakeupContent?.SetActive(true);
        SleepContent?.SetActive(false);
        if (SleepContent is not null)
        {
            SleepContent.Transform.LocalPosition = Vector3.Zero;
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

        CountOverlap();
    }
}
