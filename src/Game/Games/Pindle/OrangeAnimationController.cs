using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Game.Scripts.Utils;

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
    private Routine? _pendingPupils;
    private Routine? _pendingBlink;
    private bool _isShockMode;
    private Delay.CallBack? _blink;
    private Delay.CallBack? _glance;

    public bool IsActieve { get; private set; }

    /// <summary>The last pupil state started by a glance, look-up, shock or joy.</summary>
    public string CurrentPupilsAnim => _curPupilsAnim;

    public bool IsShockMode => _isShockMode;

    public void Activate()
    {
        _blink ??= DoBlink;
        _glance ??= Glance;
        IsActieve = true;
        _pendingBlink = Delay.Second(this, 1f, _blink);
        PupilsAnimator?.Play(LookDown);
        SchedulePupils(_glance, PauseLook);
    }

    public void PlayLookUp()
    {
        if (!IsActieve || _curPupilsAnim == LookUp)
        {
            return;
        }

        PlayPupils(LookUp);
        SchedulePupils(_glance ??= Glance, PauseLook);
    }

    public void PlayShock()
    {
        if (!IsActieve)
        {
            return;
        }

        PlayPupils(LookUpShock + (_random.Next(2) == 0 ? "1" : "2"));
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
        StopRoutine(_pendingPupils);
        StopRoutine(_pendingBlink);
        _pendingPupils = null;
        _pendingBlink = null;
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

        StopRoutine(_pendingBlink);
        EyelidsAnimator?.Play(Blink);
        _pendingBlink = Delay.Second(this, Between(PauseBlink), _blink ??= DoBlink);
    }

    private void Glance()
    {
        if (!IsActieve || _isShockMode)
        {
            return;
        }

        var state = _pupilsAnimList[_random.Next(_pupilsAnimList.Length)];
        PlayPupils(state);
        SchedulePupils(_glance ??= Glance, PauseLook);
    }

    private void PlayPupils(string aState)
    {
        StopRoutine(_pendingPupils);
        _pendingPupils = null;
        PupilsAnimator?.Play(aState);
        _curPupilsAnim = aState;
    }

    private void SchedulePupils(Delay.CallBack aNext, Vector2 aRange)
    {
        StopRoutine(_pendingPupils);
        _pendingPupils = Delay.Second(this, Between(aRange), aNext);
    }

    private float Between(Vector2 aRange) => aRange.X + ((float)_random.NextDouble() * (aRange.Y - aRange.X));
}
