/*
 * Holds the state of one modal offer and decides when it may open. Callers count level starts with
 * SetLevelStarted and re-arm the offer with SetAllowToShow; Show opens it only when
 * GetIsNeedToShow agrees. While it is open the global time scale is 0, so the waits and the pulse
 * here have to run on unscaled time. Both ways out, closing and taking the reward, end in Hide,
 * which restores the time scale and then runs the callback given to OnHide.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The hint offer: once the free hints have run out, the third level start after that offers a pack
/// of hints for a rewarded advertisement. The popup pauses the game while it is open.
/// </summary>
public sealed class HintPopupController : Component, IControllerUI
{
    /// <summary>Level starts after the offer was allowed before it opens.</summary>
    public const int LevelStartsBeforeOffer = 3;

    /// <summary>The pulsing hint picture.</summary>
    public Transform? ImageHint;

    public Text? IconRewardText;

    public Text? PrizeRewardText;

    public Button? ButtonGet;

    public Button? ButtonClose;

    private Action? _callbackOnHide;
    private ViewUI? _view;
    /// <summary>
    /// Time scale found by Show, which Hide puts back, so a scale other than 1 survives the popup.
    /// </summary>
    private float _timeScale = 1f;
    /// <summary>
    /// Starts true and is cleared by Show and Hide, so each opening needs a new
    /// SetAllowToShow(true) before the next.
    /// </summary>
    private bool _allowToShow = true;
    private int _countLevelStarted;
    private int _rewardCount = 3;
    private HintSystem? _hintSystem;

    public bool Active { get; private set; }

    /// <summary>The HUD's hint button, looked up once.</summary>
    private HintSystem? HintButton => _hintSystem ??= UIManager.Get<InGameController>()?.HintSystem ?? FindFirst<HintSystem>();

    /// <summary>Hints the offer gives.</summary>
    public int RewardCount => _rewardCount;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        if (ButtonGet is not null)
        {
            // Removing the handler before adding it leaves a single subscription if Initialize
            // runs again; otherwise one click would be handled twice.
            ButtonGet.Clicked -= OnButtonGet;
            ButtonGet.Clicked += OnButtonGet;
        }

        if (ButtonClose is not null)
        {
            ButtonClose.Clicked -= OnButtonClose;
            ButtonClose.Clicked += OnButtonClose;
        }
    }

    /// <summary>
    /// Replaces the default of 3 with the configured count, which both the texts and the credited
    /// reward use.
    /// </summary>
    public void Activate() => _rewardCount = HintConfig.Current.PopupRewardHintCount;

    public HintPopupController OnHide(Action aCallback)
    {
        // One callback is held: a second call replaces the first, and Hide clears it once used.
        _callbackOnHide = aCallback;
        return this;
    }

    public bool GetIsNeedToShow()
    {
        // After SetAllowToShow(true) the count is 0; two level starts give 2 < 3 and refuse, the
        // third gives 3 and passes on to the hint button checks.
        if (HintConfig.Current.ShowHintPopup <= 0 || !_allowToShow || _countLevelStarted < LevelStartsBeforeOffer)
        {
            return false;
        }

        var hint = HintButton;
        return hint is not null && hint.IsButtonHintActive() && hint.FreeCount <= 0;
    }

    public void SetLevelStarted() => _countLevelStarted++;

    public void SetAllowToShow(bool aAllow)
    {
        _countLevelStarted = 0;
        _allowToShow = aAllow;
    }

    public void Show()
    {
        if (Active || !GetIsNeedToShow())
        {
            return;
        }

        Active = true;
        // Must be read before the next line sets 0, or Hide would restore a stopped game.
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0;
        var count = _rewardCount.ToString(CultureInfo.InvariantCulture);
        if (IconRewardText is not null)
        {
            IconRewardText.Value = count;
        }

        if (PrizeRewardText is not null)
        {
            PrizeRewardText.Value = "+" + count + " SOLUTIONS";
        }

        _countLevelStarted = 0;
        _allowToShow = false;
        EnableButtons(true);
        ShowButtons(true);
        _view?.Show();
    }

    public void Hide()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        EnableButtons(false);
        StopHintImageAnimation();
        _view?.Hide();
        _countLevelStarted = 0;
        _allowToShow = false;
        // The game stays paused for another 0.25 s after the view is told to hide.
        Delay.Second(this, 0.25f, () =>
        {
            Time.TimeScale = _timeScale;
            var callback = _callbackOnHide;
            // Cleared before the call, so a callback may register a new one through OnHide without
            // losing it.
            _callbackOnHide = null;
            callback?.Invoke();
        }, true);
    }

    public void OnButtonGet()
    {
        if (!Active)
        {
            return;
        }

        EnableButtons(false);
        // Gives the buttons back after 2 s even if the advertisement request has not answered by
        // then.
        Delay.Second(this, 2f, () => EnableButtons(true), true);
        AdWrapper.RequestReward(RewardPlace.HintPackButton, aSuccess =>
        {
            if (aSuccess)
            {
                TakeReward();
            }
            else
            {
                EnableButtons(true);
            }
        });
    }

    public void OnButtonClose() => Hide();

    public void TakeReward()
    {
        ShowButtons(false);
        var save = SaveBoxLoader.Load(null);
        save.freeHintCount = Counters.AddCount(save.freeHintCount, _rewardCount);
        SaveBoxLoader.Write(save);
        HintButton?.Show(true);
        ShowHintImageAnimation();
        GameManager.Get<SoundController>()?.Play("GetPopupReward");
        // The buttons are hidden by now, so this timed Hide is what closes the popup and resumes
        // the game.
        Delay.Second(this, 2f, Hide, true);
    }

    public void ShowHintImageAnimation()
    {
        if (ImageHint is null)
        {
            return;
        }

        Tweens.Kill(ImageHint);
        ImageHint.LocalScale = System.Numerics.Vector3.One;
        // Endless pulse from 1 to 1.1 and back, 0.25 s each way; it runs until
        // StopHintImageAnimation kills it.
        Tweens.Scale(ImageHint, 1.1f, 0.25f).SetUnscaled().SetLoops(-1, LoopType.Yoyo);
    }

    public void EnableButtons(bool aEnable)
    {
        if (ButtonGet is not null)
        {
            ButtonGet.Interactable = aEnable;
        }

        if (ButtonClose is not null)
        {
            ButtonClose.Interactable = aEnable;
        }
    }

    public void ShowButtons(bool aShow)
    {
        ButtonGet?.GameObject.SetActive(aShow);
        ButtonClose?.GameObject.SetActive(aShow);
    }

    private void StopHintImageAnimation()
    {
        if (ImageHint is not null)
        {
            Tweens.Kill(ImageHint);
            ImageHint.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private static T? FindFirst<T>() where T : class
    {
        var found = GameObject.FindObjectsOfType<T>(true);
        return found.Count > 0 ? found[0] : null;
    }
}
