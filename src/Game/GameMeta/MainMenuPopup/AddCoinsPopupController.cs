using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.Ad;
using Game.Scripts.Components;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The popup that grants coins for a rewarded advertisement. It pauses the game while shown; its
/// waits and the coin shower run on real time. While no rewarded advertisement is ready its readiness
/// tester shows <see cref="TextAdNotReady"/> and the get button is ignored.
/// </summary>
public sealed class AddCoinsPopupController : Component, IControllerUI
{
    /// <summary>Seconds of real time after which an unanswered advertisement gives the buttons back.</summary>
    public const float AnswerFallbackSeconds = 2f;

    /// <summary>Coins of the reward's shower.</summary>
    public const int ShowerCoins = 100;

    /// <summary>Coins granted per rewarded advertisement; default 500.</summary>
    public int CoinsReward = 500;

    public Text? TextTitle;
    public Text? Textlogo;
    public Text? TextAdNotReady;
    public GameObject? ButtonClose;
    public GameObject? ButtonAddCoins;
    public CashBarCanvas? CashBar;
    public RectTransform? StartFlyCoinsPosition;
    public RewardReadyTester? RewardReadyTester;

    private Action<bool>? _callbackOnOver;
    private ViewUI? _view;
    private float _startTimeScale = 1f;
    // The saved title keeps the name this popup has always documented it by.
#pragma warning disable IDE1006
    private string defaultTitle = "";
#pragma warning restore IDE1006
    private bool _lockTouch;

    /// <summary>True while shown.</summary>
    public bool Active { get; private set; }

    /// <summary>Whether a rewarded advertisement is ready; tests replace it.</summary>
    internal Func<bool> IsRewardedAdReady { get; set; } = AdWrapper.IsRewardedReady;

    /// <summary>Asks for a rewarded advertisement at the popup's placement and reports whether it paid out; tests replace it.</summary>
    internal Action<Action<bool>> ShowRewardedAd { get; set; } = static aDone => AdWrapper.RequestReward(RewardPlace.AddCoinsPopup, aDone);

    /// <summary>True while a reward is in progress (the get button is ignored).</summary>
    public bool TouchLocked => _lockTouch;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        defaultTitle = TextTitle?.Value ?? "";
        Bind(ButtonAddCoins, OnClickButtonGetCoins);
        Bind(ButtonClose, OnClickButtonExit);
    }

    public void Activate()
    {
    }

    public AddCoinsPopupController SetData(string aTitleText, string aLogoText)
    {
        if (TextTitle is not null)
        {
            TextTitle.Value = aTitleText;
        }

        if (Textlogo is not null)
        {
            Textlogo.Value = aLogoText;
        }

        return this;
    }

    /// <summary>Sets the callback told whether coins were granted; a newer one replaces an older one.</summary>
    public AddCoinsPopupController OnClose(Action<bool>? aCallback)
    {
        _callbackOnOver = aCallback;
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
        _startTimeScale = Time.TimeScale;
        Time.TimeScale = 0;
        ShowButtons(true);
        TextAdNotReady?.GameObject.SetActive(true);
        RewardReadyTester?.StartTest();
        if (CashBar is not null)
        {
            CashBar.SetValue(SaveBoxLoader.Load().coins);
            CashBar.Show(true);
        }

        ScreenSounds.Play("NoEnought");
    }

    public void OnClickButtonGetCoins()
    {
        if (_lockTouch || !IsRewardedAdReady())
        {
            return;
        }

        _lockTouch = true;
        RewardReadyTester?.StopTest();
        ShowButtons(false);
        TextAdNotReady?.GameObject.SetActive(false);
        Delay.Second(this, AnswerFallbackSeconds, () =>
        {
            ShowButtons(true);
            RewardReadyTester?.StartTest();
            _lockTouch = false;
        }, true);
        ShowRewardedAd(OnRewardAnswer);
    }

    public void OnClickButtonExit()
    {
        var callback = _callbackOnOver;
        _callbackOnOver = null;
        callback?.Invoke(false);
        Hide();
    }

    /// <summary>Grants <see cref="CoinsReward"/> (saved at once) and throws the shower into the popup's bar.</summary>
    public void ShowGetReward()
    {
        _lockTouch = true;
        var box = SaveBoxLoader.Load();
        box.coins = Counters.AddCount(box.coins, CoinsReward);
        SaveBoxLoader.Write(box);
        var total = box.coins;
        var start = StartFlyCoinsPosition is null ? Vector3.Zero : CanvasPoints.CentreOf(StartFlyCoinsPosition) with { Z = 0 };
        var target = CashBar?.GetCoinPosition() ?? Vector3.Zero;
        Delay.Second(this, 0.2f, () =>
        {
            Delay.Second(this, 0.5f, () =>
            {
                if (CashBar is not null)
                {
                    CashBar.UpdateValueTo = total;
                }
            }, true);
            var shower = UIManager.Get<FlyingCoinsControllerCanvas>();
            if (shower is null)
            {
                OnFirstCoinArrived();
                return;
            }

            shower.SpawnCoins(ShowerCoins, start, target).OnComplete(OnFirstCoinArrived);
        }, true);
    }

    public void Hide()
    {
        if (Active)
        {
            Time.TimeScale = _startTimeScale;
        }

        StopAllRoutines();
        RewardReadyTester?.StopTest();
        _callbackOnOver = null;
        Active = false;
        if (TextTitle is not null)
        {
            TextTitle.Value = defaultTitle;
        }

        _view?.Hide();
    }

    private void OnRewardAnswer(bool aSuccess)
    {
        StopAllRoutines();
        ShowButtons(true);
        if (aSuccess)
        {
            RewardReadyTester?.StopTest();
            ShowGetReward();
            return;
        }

        _lockTouch = false;
        TextAdNotReady?.GameObject.SetActive(true);
        RewardReadyTester?.StartTest();
    }

    private void OnFirstCoinArrived()
    {
        _lockTouch = false;
        ScreenSounds.Play("GetPopupReward");
        var callback = _callbackOnOver;
        callback?.Invoke(true);
    }

    private void ShowButtons(bool aShow)
    {
        ButtonAddCoins?.SetActive(aShow);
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
