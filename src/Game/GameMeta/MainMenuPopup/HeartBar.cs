using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The heart counter with its refill countdown. Hearts come back one every refill period (600 s),
/// counted from the last moment the refill was restarted, up to <see cref="HeartCountMax"/>, also while
/// the game is closed: every <see cref="Show"/> works the count out from the saved
/// <c>lastHeartLaunchDate</c> and <c>heartsPull</c>. Every change of the count is written at once.
/// </summary>
public sealed class HeartBar : Component
{
    /// <summary>The refill period of one heart in seconds, set by <see cref="Initialize"/>.</summary>
    public const int RefillSeconds = 600;

    /// <summary>Name of the animation state played on every change.</summary>
    public const string FlashScaleState = "FlashScale";

    /// <summary>The timer label; visible only while hearts are below the cap.</summary>
    public Text? TextTimer;

    /// <summary>The heart count.</summary>
    public Text? TextHeartCount;

    /// <summary>The label that marks a full count; visible only at the cap.</summary>
    public Text? TextMAX;

    /// <summary>Hearts granted by a rewarded refill; default 5.</summary>
    public int HeartCountReward = 5;

    /// <summary>The cap; default 5.</summary>
    public int HeartCountMax = 5;

    /// <summary>Opens the add-heart popup; visible only below the cap.</summary>
    public GameObject? ButtonAddHeart;

    /// <summary>The refill countdown.</summary>
    public CountdownTimer? CountdownTimer;

    private int _timerDelayOneHeart = 30;
    private Animator? _animator;
    private bool _bound;
    private bool _watchingFocus;

    /// <summary>The count shown.</summary>
    public int HeartCount { get; private set; }

    /// <summary>Set by <see cref="Initialize"/>; every show and every focus refresh needs it.</summary>
    public bool Initialized { get; private set; }

    /// <summary>True between <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public bool Active { get; private set; }

    /// <summary>The refill period in force, in seconds.</summary>
    public int TimerDelayOneHeart => _timerDelayOneHeart;

    /// <summary>Called once by the screen that owns the bar.</summary>
    public void Initialize()
    {
        _animator = GetComponent<Animator>();
        _timerDelayOneHeart = RefillSeconds;
        Initialized = true;
        if (!_bound && ButtonAddHeart?.GetComponent<Button>() is { } button)
        {
            button.Clicked += OnClickAddHeartButton;
            _bound = true;
        }

        if (!_watchingFocus)
        {
            Application.FocusChanged += OnFocusChanged;
            _watchingFocus = true;
        }
    }

    /// <summary>Shows the bar and brings the count up to date with the refill; nothing before <see cref="Initialize"/>.</summary>
    public void Show()
    {
        if (!Initialized)
        {
            return;
        }

        Active = true;
        GameObject.SetActive(true);
        CountdownTimer?.Stop();

        var save = SaveBoxLoader.Load();
        HeartCount = save.hearts;
        var refill = HeartRefill.Compute(save.hearts, save.heartsPull, save.lastHeartLaunchDate, HeartClock.Now, _timerDelayOneHeart, HeartCountMax);
        var oldPull = save.heartsPull;
        save.heartsPull = refill.Periods;
        SaveBoxLoader.Write(save);
        ChangeHeart(refill.Periods - oldPull, false, refill.TimerDelay, false, "Show");
    }

    public void Hide()
    {
        CountdownTimer?.Stop();
        GameObject.SetActive(false);
        Active = false;
    }

    /// <summary>Adds (or with a negative count spends) hearts with the flash, restarting a full period.</summary>
    public void AddHeart(int aCount, string aWho) => ChangeHeart(aCount, true, _timerDelayOneHeart, true, aWho);

    /// <summary>
    /// The one place where the count changes: clamped to 0..cap; below the cap the countdown runs for
    /// <paramref name="aTimerDelay"/> (and with <paramref name="aSaveDateTime"/> a new refill period starts
    /// now), at the cap it stops. The count is written at once.
    /// </summary>
    public void ChangeHeart(int aCount, bool aWithAnim, float aTimerDelay, bool aSaveDateTime, string aWho = "")
    {
        HeartCount = Math.Clamp(HeartCount + aCount, 0, HeartCountMax);
        var below = HeartCount < HeartCountMax;
        ButtonAddHeart?.SetActive(below);
        TextTimer?.GameObject.SetActive(below);
        TextMAX?.GameObject.SetActive(!below);

        var save = SaveBoxLoader.Load();
        if (below)
        {
            LauchTimer(aTimerDelay);
            if (aSaveDateTime)
            {
                save.lastHeartLaunchDate = HeartClock.Format(HeartClock.Now);
                save.heartsPull = 0;
            }
        }
        else
        {
            CountdownTimer?.Stop();
        }

        save.hearts = HeartCount;
        SaveBoxLoader.Write(save);
        UpdateVisual();
        if (Active && _animator is not null && _animator.HasState(FlashScaleState))
        {
            _animator.Speed = aWithAnim ? 1f : 0f;
            _animator.Play(FlashScaleState);
        }
    }

    /// <summary>Restarts the countdown with <paramref name="aTotalTime"/> seconds.</summary>
    public void LauchTimer(float aTotalTime)
    {
        if (CountdownTimer is null)
        {
            return;
        }

        CountdownTimer.Stop();
        CountdownTimer.OnTimerOver(OnTimerOver).Initialize(aTotalTime);
    }

    /// <summary>Writes the count into <see cref="TextHeartCount"/>.</summary>
    public void UpdateVisual()
    {
        if (TextHeartCount is not null)
        {
            TextHeartCount.Value = HeartCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The countdown ended: one heart, a frame of real time later.</summary>
    public void OnTimerOver() => Delay.Frames(this, 1, () => ChangeHeart(1, true, _timerDelayOneHeart, true, "Timer"), true);

    /// <summary>The plus button: the add-heart popup, whose true answer grants <see cref="HeartCountReward"/> hearts.</summary>
    public void OnClickAddHeartButton()
    {
        var popup = UIManager.Get<AddHeartPopupController>();
        if (popup is null)
        {
            A.Warning("HeartBar has no add-heart popup to open");
            return;
        }

        popup.OnClose(aGranted =>
        {
            if (aGranted)
            {
                AddHeart(HeartCountReward, "ShowAddHeartPopup");
            }
        }).SetData(this, HeartCount).Show();
    }

    protected override void OnDestroy()
    {
        if (_watchingFocus)
        {
            Application.FocusChanged -= OnFocusChanged;
            _watchingFocus = false;
        }
    }

    /// <summary>Back in the player's hands: a bar on screen counts the time spent away.</summary>
    private void OnFocusChanged(bool aFocused)
    {
        if (aFocused && Initialized && Active)
        {
            Show();
        }
    }
}
