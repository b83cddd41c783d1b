using System.Collections;
using Engine;
using Engine.Routines;
using Engine.UI;
using Game.Scripts.Ad;
using Game.Scripts.Components;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The popup that shows the heart count and the time to the next heart, mirrored from the heart bar
/// that opened it every 0.1 s of real time; it pauses the game while shown and closes itself once the
/// hearts are full. Its get-heart button refills for a rewarded advertisement: a paid-out one tells the
/// callback true (whoever opened the popup then adds the hearts) and closes the popup.
/// </summary>
public sealed class AddHeartPopupController : Component, IControllerUI
{
    /// <summary>Seconds of real time between two copies of the bar's texts.</summary>
    public const float MirrorSeconds = 0.1f;

    /// <summary>Seconds of real time after which an unanswered advertisement gives the buttons back.</summary>
    public const float AnswerFallbackSeconds = 2f;

    public GameObject? ButtonClose;
    public GameObject? ButtonAddHeart;
    public Text? TextTimer;
    public Text? TextAdNotReady;
    public Text? TextHeartCount;
    public RewardReadyTester? RewardReadyTester;

    private Action<bool>? _callbackClose;
    private CountdownTimer? _countdownTimer;
    private ViewUI? _view;
    private readonly TimeScaleHold _pause = new();
    private HeartBar? _heartBar;
    private Routine? _fallback;
    private bool _lockTouch;

    /// <summary>True while shown.</summary>
    public bool Active { get; private set; }

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        Bind(ButtonClose, OnClickButtonExit);
        Bind(ButtonAddHeart, OnClickButtonGerHeart);
    }

    public void Activate()
    {
    }

    /// <summary>Remembers the bar and its countdown and shows <paramref name="aHeartCount"/>.</summary>
    public AddHeartPopupController SetData(HeartBar aHeartBar, int aHeartCount)
    {
        _heartBar = aHeartBar;
        _countdownTimer = aHeartBar.CountdownTimer;
        if (TextHeartCount is not null)
        {
            TextHeartCount.Value = aHeartCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return this;
    }

    /// <summary>Sets the callback told whether hearts were granted; a newer one replaces an older one.</summary>
    public AddHeartPopupController OnClose(Action<bool>? aCallback)
    {
        _callbackClose = aCallback;
        return this;
    }

    public void Show()
    {
        if (Active)
        {
            return;
        }

        _view?.Show();
        Active = true;
        _pause.Take();
        TextAdNotReady?.GameObject.SetActive(true);
        ButtonAddHeart?.SetActive(true);
        ButtonClose?.SetActive(true);
        ScreenSounds.Play("NoEnought");
        RewardReadyTester?.StartTest();
        StartRoutine(UpdateTimer());
    }

    /// <summary>
    /// The get-heart button: ignored while no rewarded advertisement is ready or one is on its way;
    /// otherwise one is asked for at the heart placement. Without an answer within 2 s of real time the
    /// buttons come back (the request stands).
    /// </summary>
    public void OnClickButtonGerHeart()
    {
        if (!Active || _lockTouch || !AdWrapper.IsRewardedReady())
        {
            return;
        }

        _lockTouch = true;
        RewardReadyTester?.StopTest();
        ShowButtons(false);
        _fallback = StartRoutine(AnswerFallback());
        AdWrapper.RequestReward(RewardPlace.HeartBar, OnRewardAnswer);
    }

    /// <summary>The close button: tells the callback false (when shown) and hides; the callback is cleared in any case.</summary>
    public void OnClickButtonExit()
    {
        var callback = _callbackClose;
        _callbackClose = null;
        if (Active)
        {
            callback?.Invoke(false);
            Hide();
        }
    }

    public void Hide()
    {
        _pause.Release();
        StopAllRoutines();
        RewardReadyTester?.StopTest();
        _lockTouch = false;
        _callbackClose = null;
        Active = false;
        _view?.Hide();
    }

    /// <summary>Copies the bar's countdown and count while hearts are below the cap; hides the popup once they are full.</summary>
    private IEnumerator UpdateTimer()
    {
        while (_heartBar is { ButtonAddHeart: { ActiveSelf: true } })
        {
            if (TextTimer is not null && _countdownTimer?.TimerText is { } timer)
            {
                TextTimer.Value = timer.Value;
            }

            if (TextHeartCount is not null && _heartBar.TextHeartCount is { } count)
            {
                TextHeartCount.Value = count.Value;
            }

            yield return Wait.RealSeconds(MirrorSeconds);
        }

        Hide();
    }

    private IEnumerator AnswerFallback()
    {
        yield return Wait.RealSeconds(AnswerFallbackSeconds);
        _fallback = null;
        _lockTouch = false;
        ShowButtons(true);
        RewardReadyTester?.StartTest();
    }

    private void OnRewardAnswer(bool aPaid)
    {
        StopRoutine(_fallback);
        _fallback = null;
        _lockTouch = false;
        if (!Active)
        {
            return;
        }

        if (!aPaid)
        {
            ShowButtons(true);
            RewardReadyTester?.StartTest();
            return;
        }

        var callback = _callbackClose;
        _callbackClose = null;
        ScreenSounds.Play("GetPopupReward");
        callback?.Invoke(true);
        Hide();
    }

    private void ShowButtons(bool aShow)
    {
        ButtonAddHeart?.SetActive(aShow);
        ButtonClose?.SetActive(aShow);
    }

    private static void Bind(GameObject? aButton, Action aHandler)
    {
        var button = aButton?.GetComponent<Button>();
        if (button is not null)
        {
            button.Clicked += aHandler;
        }
    }
}
