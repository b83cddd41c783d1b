using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.UI;
using Game.Scripts.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The rate-us popup of the win screen: five stars, a rate button and a later button that appears
/// 2 s (real time) after the popup. Rate with no star chosen makes the caption pulse; otherwise the
/// over callback hears the star count (0 for later). It pauses the game while shown.
/// </summary>
public sealed class RateUsPopupController : Component, IControllerUI
{
    /// <summary>Seconds of real time before the later button shows.</summary>
    public const float LaterDelaySeconds = 2f;

    /// <summary>Scale of the caption at the top of its pulse, and the seconds of each half of it.</summary>
    public const float PulseScale = 1.05f;

    public const float PulseHalfSeconds = 0.5f;

    public RateUsStars? RateUsStars;
    public Text? TextRateUs;
    public GameObject? RateButton;
    public GameObject? LaterButton;

    private Action<int>? _eventOver;
    private bool _textRateUsFlashing;
    private ViewUI? _view;
    private readonly TimeScaleHold _pause = new();
    private bool _bound;

    public bool Active { get; private set; }

    /// <summary>True while the caption pulses.</summary>
    public bool Flashing => _textRateUsFlashing;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        if (_bound)
        {
            return;
        }

        _bound = true;
        if (RateUsStars is not null)
        {
            RateUsStars.Bind();
            RateUsStars.EventRated += OnRated;
        }

        UIButtons.Bind(RateButton, OnRateButton);
        UIButtons.Bind(LaterButton, OnLaterButton);
    }

    public void Activate()
    {
    }

    /// <summary>Sets the callback that hears the star count (0: later); returns the popup.</summary>
    public RateUsPopupController OnOver(Action<int>? aAction)
    {
        _eventOver = aAction;
        return this;
    }

    public void Show()
    {
        _view?.Show();
        _pause.Take();
        StopPulse();
        RateUsStars?.ResetStars();
        LaterButton?.SetActive(false);
        Delay.Second(this, LaterDelaySeconds, () => LaterButton?.SetActive(true), true);
        Active = true;
    }

    public void Hide()
    {
        StopAllRoutines();
        StopPulse();
        _pause.Release();
        _view?.Hide();
        Active = false;
    }

    /// <summary>Rate: the caption pulses while no star is chosen, else the callback hears the count.</summary>
    public void OnRateButton()
    {
        var count = RateUsStars?.StarsCount ?? 0;
        if (count == 0)
        {
            StartPulse();
            return;
        }

        _eventOver?.Invoke(count);
    }

    /// <summary>Later (also the Escape key once the button shows): the callback hears 0.</summary>
    public void OnLaterButton()
    {
        if (LaterButton is { ActiveSelf: false })
        {
            return;
        }

        _eventOver?.Invoke(0);
    }

    private void OnRated(int aCount) => StopPulse();

    private void StartPulse()
    {
        if (_textRateUsFlashing || TextRateUs is null)
        {
            return;
        }

        _textRateUsFlashing = true;
        Tweens.Scale(TextRateUs.Transform, PulseScale, PulseHalfSeconds).SetUnscaled().SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        if (TextRateUs is not null)
        {
            Tweens.Kill(TextRateUs.Transform);
            TextRateUs.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        _textRateUsFlashing = false;
    }
}
