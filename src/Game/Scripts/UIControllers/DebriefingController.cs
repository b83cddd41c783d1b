using System.Globalization;
using Engine;
using Engine.UI;
using Game.GameMeta.HatChest;
using Game.GameMeta.MainMenuPopup;
using Game.Games.Pindle;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.Utils;
using Kelvane.Integrations.Config;
using Quennet.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The win screen. <see cref="Show"/> ends the location; 0.85 s later an emoji bursts, 1.8 s later
/// either the level's next location plays or the level is complete: the coin reward is paid, the
/// saved level moves on by one and the panel pops in; after 5 s (15 s with the cross-promotion
/// panel) or a button the next level loads behind the fade.
/// </summary>
public sealed class DebriefingController : Component, IControllerUI
{
    /// <summary>Seconds from <see cref="Show"/> to the emoji burst.</summary>
    public const float EmojiDelaySeconds = 0.85f;

    /// <summary>Seconds from <see cref="Show"/> to the next location or the panel.</summary>
    public const float NextStepDelaySeconds = 1.8f;

    /// <summary>Most coins one win's shower throws, whatever the reward.</summary>
    public const int MaxShowerCoins = 20;

    public Text? LevelText;
    public GameObject? BackEffects;
    public CrossPromo? CrossPromo;
    public CompleteEffect? EmojiEffect;
    public GameObject? ButtonContinue;
    public GameObject? ButtonRestart;
    public GameObject? ButtonClose;

    /// <summary>The reward line of the panel ("+7"); its coin is where the win's coins fly from.</summary>
    public Text? RewardText;

    /// <summary>The whole reward line (pill, coin and amount); hidden when a win pays nothing.</summary>
    public GameObject? RewardRow;

    /// <summary>Where the win's coins start (a placed widget of the panel).</summary>
    public RectTransform? CoinsStartPoint;

    private ViewUI? _view;
    private InGameController? _inGame;
    private FailController? _failController;
    private FlyingCoinsControllerCanvas? _flyingCoins;
    private int _winLevelNumber;
    private bool _needShowCross;
    private ChallengeLevelData? _challengeWon;

    /// <summary>The draw of the coin reward; tests seed it.</summary>
    internal static Random RewardRandom { get; set; } = new();

    [StaticReset]
    private static void ResetStatics() => RewardRandom = new Random();

    /// <summary>True from the paid reward until continue, restart or hide: only then do the buttons act.</summary>
    public bool Active { get; private set; }

    /// <summary>The 1-based number of the level just won.</summary>
    public int WinLevelNumber => _winLevelNumber;

    /// <summary>Whether the last panel showed the cross-promotion.</summary>
    public bool CrossPromoShown => _needShowCross;

    /// <summary>Coins paid for the last win.</summary>
    public int LastReward { get; private set; }

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        BackEffects?.SetActive(false);
        GameObject.SetActive(true);
        Bind(ButtonContinue, OnContinueButtonClick);
        Bind(ButtonRestart, OnRestartButtonClick);
        Bind(ButtonClose, OnCloseButton);
    }

    public void Activate()
    {
        _inGame = UIManager.Get<InGameController>();
        _failController = UIManager.Get<FailController>();
        _flyingCoins = UIManager.Get<FlyingCoinsControllerCanvas>();
        CrossPromo?.Initialize();
    }

    public void Show()
    {
        StopAllRoutines();
        _inGame?.Hide();
        var level = LevelFlow.Current;
        level.LocationComplete();
        level.DeactivatePlay();
        var wonIndex = SaveBoxLoader.Load().displayLevelIndex;
        ScreenSounds.Play("LevelUp");

        Delay.Second(this, EmojiDelaySeconds, () =>
        {
            if (IsHaHaLevel(wonIndex))
            {
                ScreenSounds.Play("HaHa");
            }

            if (EmojiEffect is not null)
            {
                EmojiEffect.GameObject.SetActive(true);
                EmojiEffect.ShowRandomEmoji();
            }
        });

        Delay.Second(this, NextStepDelaySeconds, () =>
        {
            if (!level.IsLastLocation)
            {
                level.UnloadLocationAndLoadNext();
                return;
            }

            level.LevelComplete();
            PreShow();
        });
    }

    /// <summary>"HaHa" plays on the wins of levels 1, 4, 7, ... (display index a multiple of 3).</summary>
    public static bool IsHaHaLevel(int aDisplayLevelIndex) => aDisplayLevelIndex % 3 == 0;

    /// <summary>Pays the reward, moves the saved level on by one and opens the panel.</summary>
    public void PreShow()
    {
        var box = SaveBoxLoader.Load();
        _failController?.ClearFailsCount();
        if (_inGame is not null)
        {
            _inGame.LevelResetCount = 0;
            _inGame.ClearReservHint();
            _inGame.Show();
            _inGame.ShowHelpers(false);
            _inGame.ShowNumLevel(false);
            _inGame.ShowCashBar(_inGame.GetIsShowCashBar());
            _inGame.ButtonReset?.SetActive(false);
        }

        // A challenge level pays its own reward and leaves the main sequence where it is.
        _challengeWon = ChallengePlay.Current;
        var reward = _challengeWon is null ? CalculateWinCoinsReward() : ChallengePlay.Win(_challengeWon);
        LastReward = reward;
        box.coins = Counters.AddCount(box.coins, reward);
        box.locationIndex = 0;
        if (_challengeWon is null)
        {
            box.displayLevelIndex = Counters.AddCount(box.displayLevelIndex, 1);
            _winLevelNumber = box.displayLevelIndex;
        }
        else
        {
            _winLevelNumber = 0;
        }

        if (LevelText is not null)
        {
            LevelText.Value = _challengeWon is null
                ? string.Format(CultureInfo.InvariantCulture, "Level {0}", _winLevelNumber)
                : ChallengeLevels.Caption(_challengeWon);
        }

        SaveBoxLoader.Write(box);
        Active = true;
        ShowReward(reward, box.coins);
        ShowRateUs();
    }

    /// <summary>The configured "min-max" reward, drawn uniformly; an unreadable setting pays nothing.</summary>
    public int CalculateWinCoinsReward() =>
        WinCoinsReward.Draw(ScreenConfig.Current.DefaultReward, RewardRandom, static e => A.Error(e));

    public void ShowRateUs()
    {
        if (ScreenConfig.Current.RateLevelNumber != _winLevelNumber)
        {
            ShowInternal();
            return;
        }

        var popup = UIManager.Get<RateUsPopupController>();
        if (popup is null)
        {
            ShowInternal();
            return;
        }

        popup.OnOver(aStars =>
        {
            if (aStars > 3)
            {
                A.Log("DebriefingController ShowRateUs starsCount = " + aStars);
                StoreReview.Request();
            }

            popup.Hide();
            ShowInternal();
        }).Show();
    }

    public void ShowInternal()
    {
        A.Log("DebriefingController ShowInternal");
        _view?.Show();
        BackEffects?.SetActive(true);
        var config = ScreenConfig.Current;
        _needShowCross = CrossPromoSchedule.IsDue(config.ShowCrossPromo, config.CrossInterval, _winLevelNumber);
        if (_needShowCross)
        {
            CrossPromo?.Show();
        }

        Delay.Second(this, CrossPromoSchedule.WaitSeconds(_needShowCross), OnContinueButtonClick);
        AdWrapper.RequestInterstitial(InterPlace.LevelBetween);
    }

    /// <summary>Stops the pending waits of the win screen (the automatic continue among them).</summary>
    public void CancelWaitForNextLevel() => StopAllRoutines();

    public void OnContinueButtonClick()
    {
        if (!Active)
        {
            return;
        }

        CancelWaitForNextLevel();
        UnloadCurrentAndLoadScene();
    }

    /// <summary>Plays the won level again: the saved level steps back by one (a challenge level is replayed for a heart).</summary>
    public void OnRestartButtonClick()
    {
        if (!Active)
        {
            return;
        }

        if (_challengeWon is not null)
        {
            ReplayChallenge();
            return;
        }

        var box = SaveBoxLoader.Load();
        box.displayLevelIndex = Counters.AddCount(box.displayLevelIndex, -1);
        SaveBoxLoader.Write(box);
        CancelWaitForNextLevel();
        UnloadCurrentAndLoadScene();
    }

    public void OnCloseButton()
    {
        if (!Active)
        {
            return;
        }

        CancelWaitForNextLevel();
        Active = false;
        if (_challengeWon is not null)
        {
            ChallengePlay.SelectChallengeTab();
        }

        LevelChange.OpenMenuBehindFade();
    }

    /// <summary>Leaves the won level: behind the fade the chest popup takes over or the saved level loads.</summary>
    public void UnloadCurrentAndLoadScene()
    {
        Active = false;
        _inGame?.Hide();
        if (_challengeWon is not null)
        {
            // A challenge level goes back to the challenge tab, not on to the chests or the next level.
            ChallengePlay.SelectChallengeTab();
            LevelChange.OpenMenuBehindFade();
            return;
        }

        LevelChange.FadeToBlack(() =>
        {
            Hide();
            if (UIManager.Get<ChestPopupController>() is { } chests)
            {
                chests.Show();
            }
            else
            {
                LevelChange.LoadSavedLevelBehindFade();
            }
        });
    }

    /// <summary>The win screen's replay of a challenge level: one heart, then the same level again; with no heart, back to the challenge tab.</summary>
    private void ReplayChallenge()
    {
        CancelWaitForNextLevel();
        if (!ChallengeHearts.TrySpendOne(null))
        {
            UnloadCurrentAndLoadScene();
            return;
        }

        Active = false;
        _inGame?.Hide();
        ScreenSounds.Play("TakeTarget");
        LevelChange.FadeToBlack(() =>
        {
            Hide();
            LevelChange.ReloadSameBehindFade();
        });
    }

    public void Hide()
    {
        StopAllRoutines();
        BackEffects?.SetActive(false);
        _view?.Hide();
        Active = false;
        CrossPromo?.Hide();
    }

    private void ShowReward(int aReward, int aNewTotal)
    {
        if (RewardText is not null)
        {
            RewardText.Value = "+" + aReward.ToString(CultureInfo.InvariantCulture);
            RewardText.GameObject.SetActive(aReward > 0);
        }

        RewardRow?.SetActive(aReward > 0);

        var bar = _inGame?.CashBar;
        if (aReward <= 0 || bar is null || !bar.GameObject.ActiveInHierarchy)
        {
            _inGame?.UpdateCashBarTo(aNewTotal);
            return;
        }

        var shower = _flyingCoins;
        if (shower is null || CoinsStartPoint is null)
        {
            _inGame?.UpdateCashBarTo(aNewTotal);
            return;
        }

        var inGame = _inGame;
        Delay.Second(this, 0.3f, () =>
        {
            shower.SpawnCoins(Math.Min(aReward, MaxShowerCoins), CanvasPoints.CentreOf(CoinsStartPoint), bar.GetCoinPosition())
                .OnComplete(() => inGame?.UpdateCashBarTo(aNewTotal));
        }, true);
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
