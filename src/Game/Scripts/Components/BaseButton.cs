using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scripts.Components;

/// <summary>
/// The press feedback of every button: a press grows it by 10 % (its down factor) over 0.15 s of real
/// time, so it also moves while the game is paused; the release brings it back and plays "ButtonTap"
/// (unless <see cref="MuteSound"/>). While the component is not enabled (the hint and skip buttons
/// switched off) it does nothing.
/// </summary>
public sealed class BaseButton : Component
{
    /// <summary>Seconds of real time of each half of the feedback.</summary>
    public const float Seconds = 0.15f;

    /// <summary>Raised by every button on a press.</summary>
    public static event Action? EventDown;

    /// <summary>Raised by every button on a release.</summary>
    public static event Action? EventUp;

    /// <summary>Releases play no tap sound.</summary>
    public bool MuteSound;

    [Serialized]
    private float _koeffDownScale = 1.1f;
    private float _upScale = 1f;
    private float _downScale = 1f;
    private bool _started;
    private AudioSource? _clickSound;
    private Button? _button;

    [StaticReset]
    private static void ResetStatics()
    {
        EventDown = null;
        EventUp = null;
    }

    /// <summary>The factor a press grows the button by; default 1.1.</summary>
    public float KoeffDownScale
    {
        get => _koeffDownScale;
        set => _koeffDownScale = float.IsFinite(value) && value > 0 ? value : 1.1f;
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            _button.Pressed += OnPressed;
            _button.Released += OnReleased;
        }
    }

    protected override void Start()
    {
        _upScale = Transform.LocalScale.X;
        _downScale = _upScale * _koeffDownScale;
        _started = true;
        if (GameManager.Initialized)
        {
            _clickSound = GameManager.Get<SoundController>()?.GetSound("ButtonTap");
        }
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Pressed -= OnPressed;
            _button.Released -= OnReleased;
        }
    }

    private void OnPressed()
    {
        if (!_started || !Enabled)
        {
            return;
        }

        Tweens.Kill(Transform);
        Tweens.Scale(Transform, new Vector3(_downScale), Seconds).SetUnscaled();
        EventDown?.Invoke();
    }

    private void OnReleased()
    {
        if (!_started || !Enabled)
        {
            return;
        }

        Tweens.Kill(Transform);
        Tweens.Scale(Transform, new Vector3(_upScale), Seconds).SetUnscaled();
        if (!MuteSound && GameManager.Initialized)
        {
            _clickSound ??= GameManager.Get<SoundController>()?.GetSound("ButtonTap");
            _clickSound?.Play();
        }

        EventUp?.Invoke();
    }
}
