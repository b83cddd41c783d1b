/*
 * Drives the eyelid and pupil animators from two timers that Update polls. Blinks form a chain, as
 * DoBlink books the next one, and Glance does the same for the pupils. PlayLookUp, PlayShock and
 * PlayHappy interrupt through PlayPupils, which drops the pending glance; of these only PlayLookUp
 * books another. The looks are ignored until Activate, and Deactivate ends both chains.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Games.Pindle;

/// <summary>
/// The ball's eyes while awake: blinks and sideways glances at random pauses, a look up when
/// something else wakes, shock when the attack starts and joy at the win.
/// </summary>
public sealed class OrangeAnimationController : Component
{
    public const string LookDown = "LookDown";
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";
    public const string LookUp = "LookUp";
    public const string LookUpShock = "LookUpShock";
    public const string Happy = "Happy";
    public const string Blink = "Blink";

    /// <summary>Seconds between blinks, (min, max).</summary>
    public Vector2 PauseBlink = new(2f, 4f);

    /// <summary>Seconds between glances, (min, max).</summary>
    public Vector2 PauseLook = new(1.5f, 3f);

    public Animator? EyelidsAnimator;

    public Animator? PupilsAnimator;

    private static readonly string[] _pupilsAnimList = [LookLeft, LookRight, LookDown];
    private readonly Random _random = new();
    private string _curPupilsAnim = "";
    /// <summary>
    /// The timers are value types changed in place by their own calls, so these fields must not
    /// become readonly.
    /// </summary>
    private GameClockTimer _pendingPupils;
    private GameClockTimer _pendingBlink;
    private bool _isShockMode;

    public bool IsActieve { get; private set; }

    /// <summary>The last pupil state started by a glance, look-up, shock or joy.</summary>
    public string CurrentPupilsAnim => _curPupilsAnim;

    public bool IsShockMode => _isShockMode;

    public void Activate()
    {
        IsActieve = true;
        _pendingBlink.Schedule(1f);
        PupilsAnimator?.Play(LookDown);
        _pendingPupils.Schedule(Between(PauseLook));
    }

    public void PlayLookUp()
    {
        // A repeated look-up returns without touching the timer, so a run of wake-ups cannot keep
        // postponing the next glance.
        if (!IsActieve || _curPupilsAnim == LookUp)
        {
            return;
        }

        PlayPupils(LookUp);
        _pendingPupils.Schedule(Between(PauseLook));
    }

    public void PlayShock()
    {
        if (!IsActieve)
        {
            return;
        }

        // Picks LookUpShock1 or LookUpShock2 with even odds. No glance is booked afterwards, so
        // the stare holds.
        PlayPupils(LookUpShock + (_random.Next(2) == 0 ? "1" : "2"));
        // The shorter range outlasts this call: blinks keep coming every 0.3 to 0.6 s until
        // PlayHappy or other code sets the field.
        PauseBlink = new Vector2(0.3f, 0.6f);
        DoBlink();
        _isShockMode = true;
    }

    public void PlayHappy()
    {
        if (!IsActieve)
        {
            return;
        }

        PlayPupils(Happy);
        PauseBlink = new Vector2(1f, 2f);
        DoBlink();
    }

    public void Deactivate()
    {
        _pendingPupils.Cancel();
        _pendingBlink.Cancel();
        // Without this reset, glances would stay blocked after the next Activate.
        _isShockMode = false;
        _curPupilsAnim = "";
        IsActieve = false;
    }

    private void DoBlink()
    {
        if (!IsActieve)
        {
            return;
        }

        EyelidsAnimator?.Play(Blink);
        _pendingBlink.Schedule(Between(PauseBlink));
    }

    private void Glance()
    {
        // In shock mode the glance chain ends here, since nothing books the next one.
        if (!IsActieve || _isShockMode)
        {
            return;
        }

        var state = _pupilsAnimList[_random.Next(_pupilsAnimList.Length)];
        PlayPupils(state);
        _pendingPupils.Schedule(Between(PauseLook));
    }

    private void PlayPupils(string aState)
    {
        // Dropped first, or a glance booked earlier would soon replace the new state.
        _pendingPupils.Cancel();
        PupilsAnimator?.Play(aState);
        _curPupilsAnim = aState;
    }

    protected override void Update()
    {
        if (_pendingBlink.Fire())
        {
            DoBlink();
        }

        if (_pendingPupils.Fire())
        {
            Glance();
        }
    }

    /// <summary>Pending calls die with the component, like delayed calls hosted by it.</summary>
    protected override void OnDisable()
    {
        _pendingBlink.Cancel();
        _pendingPupils.Cancel();
    }

    /// <summary>
    /// NextDouble stays below 1, so the range (2, 4) with a draw of 0.25 gives 2.5.
    /// </summary>
    private float Between(Vector2 aRange) => aRange.X + ((float)_random.NextDouble() * (aRange.Y - aRange.X));
}
