using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Ad;
using Game.Scripts.Data;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.GameMeta.HatChest;

/// <summary>
/// The chest board between two levels: three keys, one chest opened per key. Most chests hold coins
/// (paid into the save record when they open); the third, sixth and ninth openings (with some
/// randomness) hold a hat from the wardrobe that the player does not own, which flies to the hat place
/// and is offered by the get-hat popup. When the keys run out the player may get three more or open
/// a chest for an advertisement, and leaves once the close button shows; leaving loads the saved level.
/// </summary>
public sealed class ChestPopupController : Component, IControllerUI
{
    /// <summary>Seconds from a coin chest's opening to the payment.</summary>
    public const float CoinPaySeconds = 0.5f;

    /// <summary>Seconds from a coin chest's opening to the coins' flight.</summary>
    public const float CoinFlightSeconds = 0.7f;

    /// <summary>Seconds from a coin chest's opening to its coin pile hiding.</summary>
    public const float CoinPileSeconds = 0.75f;

    /// <summary>Seconds from a coin chest's opening to its closing (and the next choice).</summary>
    public const float CoinChestDoneSeconds = 1f;

    /// <summary>Seconds from the last key's coin chest opening to the close button.</summary>
    public const float NoKeysCloseSeconds = 3f;

    /// <summary>Seconds after a hat decision before the close button is judged.</summary>
    public const float AfterHatCloseSeconds = 2f;

    /// <summary>Coins that fly from an opened coin chest to the bar.</summary>
    public const int ChestShowerCoins = 100;

    /// <summary>How long the "not ready" notice of an advertisement path stays, in seconds of real time.</summary>
    public const float NotReadySeconds = 2f;

    /// <summary>How far the won hat rises out of its chest before it flies, in canvas units.</summary>
    public const float HatRise = 250f;

    public GameObject? ButtonClose;

    public Get3KeysSystem? SystButtonGet3Keys;

    /// <summary>The board's coin bar.</summary>
    public CashBarCanvas? CashBar;

    /// <summary>The amounts a coin chest can hold.</summary>
    public List<int> CoinsRewardList = [50, 60, 70, 80, 90, 100];

    public HatRewardPlace? HatRewardPlace;

    public KeyBar? KeyBar;

    /// <summary>The hint to tap a chest.</summary>
    public GameObject? TextTapOpen;

    /// <summary>Shown for a moment when an advertisement path is tapped while no advertisement is ready.</summary>
    public GameObject? TextAdNotReady;

    private readonly List<Chest> _chestList = [];
    private List<int> _listNumChestsWithHat = [3, 6, 9];
    private NonrecurringRandom? _nonrecurringRandom;
    private int _curHatPurchaserInd;
    private PurchaserItem _curHatPurchaserItem;
    private GameObject? _hatFly;
    private int _countPopupShowed;
    private ViewUI? _view;
    private bool _lockSelectChest;
    private ShopPurchaserPreset? _wardrobePreset;
    private GetHatPopupController? _hatPopupController;
    private int _countChestOpened;
    private bool _configAdGet3Keys;
    private bool _activated;
    private Engine.Routines.Routine? _closeTimer;

    /// <summary>The draws of a visit's hat openings and of the coin amounts; tests seed it.</summary>
    internal static Random ChestRandom { get; set; } = new();

    /// <summary>True while the board is shown.</summary>
    public bool Active { get; private set; }

    /// <summary>The chests, in child order.</summary>
    public IReadOnlyList<Chest> Chests => _chestList;

    /// <summary>The openings of this visit that hold a hat.</summary>
    public IReadOnlyList<int> HatOpenings => _listNumChestsWithHat;

    /// <summary>Chests opened in this visit.</summary>
    public int ChestsOpened => _countChestOpened;

    /// <summary>True while a chest is being opened (other presses are ignored).</summary>
    public bool Locked => _lockSelectChest;

    /// <summary>The hat in flight from its chest to the hat place, if any.</summary>
    public GameObject? HatFly => _hatFly;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        ButtonBinding.OnClick(ButtonClose, OnClickButtonExit);
        ButtonBinding.OnClick(SystButtonGet3Keys?.ButtonGet3Keys, OnButtonGet3Key);
    }

    public void Activate()
    {
        if (_activated)
        {
            return;
        }

        _activated = true;
        _nonrecurringRandom = new NonrecurringRandom(0, CoinsRewardList.Count - 1, ChestRandom);
        _chestList.Clear();
        _chestList.AddRange(GetComponentsInChildren<Chest>(true));
        Chest.StaticEventChestOpened += OnChestOpened;
        Chest.StaticEventChestSelected += OnChestSelected;
        foreach (var chest in _chestList)
        {
            chest.Initialize();
        }

        _configAdGet3Keys = ScreenConfig.Current.AdGet3Keys == 1;
        _wardrobePreset = GameManager.Get<GameData>()?.ShopWardrobePreset;
        _hatPopupController = UIManager.Get<GetHatPopupController>();
        HatRewardPlace?.Initialize();
    }

    /// <summary>
    /// Behind the black fade after a win: shows the board when it is due (and a hat is still to be
    /// won), else loads the saved level and fades back when it has loaded.
    /// </summary>
    public void Show()
    {
        var d = SaveBoxLoader.Load().displayLevelIndex;
        var config = ScreenConfig.Current;
        var due = ChestSchedule.IsDue(config.ShowChestPopup, config.IntervalChestPopup, d)
            && _wardrobePreset is { } preset && preset.GetNonBoughtPurchaserExist();
        if (!due)
        {
            LevelChange.LoadSavedLevelBehindFade();
            return;
        }

        UIManager.Get<TransitionController>()?.Hide();
        ShowInternal();
    }

    public void Hide()
    {
        Active = false;
        foreach (var chest in _chestList)
        {
            chest.Deactivate();
        }

        DestroyHatFly();
        _view?.Hide();
    }

    /// <summary>The get-three-keys button: free keys at once, or keys for a rewarded advertisement.</summary>
    public void OnButtonGet3Key()
    {
        if (!Active)
        {
            return;
        }

        if (SystButtonGet3Keys is not { IsAdMode: true })
        {
            TryAgain();
            return;
        }

        if (!AdWrapper.IsRewardedReady())
        {
            ShowAdNotReady();
            return;
        }

        ChestAds.Show(RewardPlace.ChestPopupGet3Keys, aPaid =>
        {
            if (aPaid && Active)
            {
                TryAgain();
            }
        });
    }

    /// <summary>The close button: behind the fade the board hides and the saved level loads.</summary>
    public void OnClickButtonExit()
    {
        if (!Active)
        {
            return;
        }

        StopAllRoutines();
        LevelChange.FadeToBlack(() =>
        {
            Hide();
            LevelChange.LoadSavedLevelBehindFade();
        });
    }

    /// <summary>Starts a visit: three more keys, the hat openings drawn, every chest closed and idle.</summary>
    public void ShowInternal()
    {
        _view?.Show();
        Active = true;
        var firstVisit = _countPopupShowed == 0;
        _countPopupShowed++;
        _countChestOpened = 0;
        _listNumChestsWithHat = ChestSchedule.HatOpenings(firstVisit, ChestRandom);
        TextTapOpen?.SetActive(true);
        TextAdNotReady?.SetActive(false);
        _lockSelectChest = false;
        KeyBar?.AddKey(3);
        HatRewardPlace?.Show();
        foreach (var chest in _chestList)
        {
            chest.Activate();
            chest.Idle();
        }

        DestroyHatFly();
        SystButtonGet3Keys?.Show(false, true);
        ButtonClose?.SetActive(false);
        CashBar?.SetValue(SaveBoxLoader.Load().coins);
        CashBar?.Show(true);
    }

    /// <summary>Gives three keys and takes every closed chest out of advertisement mode.</summary>
    public void TryAgain()
    {
        // New keys: a close button still on its way from the keys running out is not wanted any more.
        StopRoutine(_closeTimer);
        _closeTimer = null;
        _lockSelectChest = false;
        KeyBar?.AddKey(3);
        SetAdModeForCloseChest(false);
        ButtonClose?.SetActive(false);
        SystButtonGet3Keys?.Show(false, SystButtonGet3Keys.IsAdMode);
        ScreenSounds.Play("FreeRefill");
        TextTapOpen?.SetActive(true);
    }

    /// <summary>Every chest that is not open gets that advertisement mode.</summary>
    public void SetAdModeForCloseChest(bool isAdMode)
    {
        foreach (var chest in _chestList)
        {
            if (!chest.IsOpen)
            {
                chest.SetAdMode(isAdMode);
            }
        }
    }

    private void OnChestSelected(Chest aChest)
    {
        if (!Active || _lockSelectChest || !_chestList.Contains(aChest))
        {
            return;
        }

        if (!aChest.IsAdMode)
        {
            OpenChest(aChest);
            return;
        }

        if (!AdWrapper.IsRewardedReady())
        {
            ShowAdNotReady();
            return;
        }

        ChestAds.Show(RewardPlace.ChestPopupOpenChest, aPaid =>
        {
            if (aPaid && Active && !_lockSelectChest && !aChest.IsOpen)
            {
                OpenChest(aChest);
            }
        });
    }

    /// <summary>Opens a chest: a hat when this opening is one of the visit's hat openings and a hat is left to win, else coins.</summary>
    private void OpenChest(Chest aChest)
    {
        _lockSelectChest = true;
        _countChestOpened++;
        aChest.Open();
        if (_listNumChestsWithHat.Contains(_countChestOpened) && _wardrobePreset is not null)
        {
            var (item, index) = _wardrobePreset.GetNextNonBoughtPurchaser(_curHatPurchaserInd);
            if (index >= 0)
            {
                ScreenSounds.Play("OpenHatChest");
                aChest.PutReward(item.image, item.name);
                _curHatPurchaserItem = item;
                _curHatPurchaserInd = index + 1;
                return;
            }
        }

        // A coin chest (also a hat opening when the wardrobe has no hat left to win).
        ScreenSounds.Play("OpenCoinsChest");
        var position = _nonrecurringRandom?.GetRandomNumber() ?? 0;
        aChest.PutReward(CoinsRewardList.Count > 0 ? CoinsRewardList[Math.Clamp(position, 0, CoinsRewardList.Count - 1)] : 0);
    }

    private void OnChestOpened(Chest aChest)
    {
        if (!Active || !_chestList.Contains(aChest))
        {
            return;
        }

        KeyBar?.AddKey(-1);
        var noKeys = (KeyBar?.KeysCount ?? 0) == 0;
        SetAdModeForCloseChest(noKeys);
        TextTapOpen?.SetActive(!noKeys);
        A.Log("ChestPopupController OnChestOpened noKeys=" + noKeys + "  _countChestOpened=" + _countChestOpened + "  _chestList.Count=" + _chestList.Count + "  chest.Reward=" + aChest.Reward);
        if (aChest.Reward == Chest.RewardType.Coins)
        {
            OpenedCoinChest(aChest, noKeys);
        }
        else
        {
            OpenedHatChest(aChest);
        }
    }

    private void OpenedCoinChest(Chest aChest, bool aNoKeys)
    {
        aChest.ShowCoinsPopup();
        var start = Vector3.Zero;
        var target = Vector3.Zero;
        Delay.Second(this, CoinPaySeconds, () =>
        {
            var box = SaveBoxLoader.Load();
            box.coins = Counters.AddCount(box.coins, aChest.CoinsRewardValue);
            SaveBoxLoader.Write(box);
            aChest.HideHatRewardImage();
            start = CanvasPoints.CentreOf(aChest.GetComponent<RectTransform>()!);
            target = CashBar?.GetCoinPosition() ?? start;
        });
        Delay.Second(this, CoinFlightSeconds, () =>
        {
            var bar = CashBar;
            UIManager.Get<FlyingCoinsControllerCanvas>()?.SpawnCoins(ChestShowerCoins, start, target)
                .OnComplete(() => ScreenSounds.Play("GetPopupReward"));
            Delay.Second(this, 0.5f, () =>
            {
                if (bar is not null)
                {
                    bar.UpdateValueTo = SaveBoxLoader.Load().coins;
                }
            }, true);
        });
        Delay.Second(this, CoinPileSeconds, aChest.HideCoinsRewardImage);
        Delay.Second(this, CoinChestDoneSeconds, () =>
        {
            _lockSelectChest = false;
            aChest.Close();
            var allOpened = AllChestsOpened();
            A.Log("ChestPopupController Delay.Second allChestOpened=" + allOpened);
            if (allOpened)
            {
                ButtonClose?.SetActive(true);
                SystButtonGet3Keys?.Show(false, true);
                TextTapOpen?.SetActive(false);
            }
            else if (aNoKeys)
            {
                SystButtonGet3Keys?.Show(true, true);
                StopRoutine(_closeTimer);
                _closeTimer = Delay.Second(this, NoKeysCloseSeconds - CoinChestDoneSeconds, () => ButtonClose?.SetActive(true));
            }
        });
    }

    private void OpenedHatChest(Chest aChest)
    {
        ButtonClose?.SetActive(false);
        SystButtonGet3Keys?.Show(false, SystButtonGet3Keys.IsAdMode);
        TextTapOpen?.SetActive(false);
        Delay.Second(this, 0.5f, () =>
        {
            if (aChest.HatRewardImage is not { } image)
            {
                HatLanded(aChest);
                return;
            }

            DestroyHatFly();
            var fly = GameObject.Instantiate(image.GameObject, image.Transform.Parent);
            fly.Name = "HatFly";
            fly.SetActive(true);
            _hatFly = fly;
            aChest.HideHatRewardImage();
            var rect = fly.GetComponent<RectTransform>()!;
            var from = rect.AnchoredPosition;
            Tweens.Scale(fly.Transform, 0.8f, 0.7f).SetEase(Ease.InOutFlash);
            ScreenSounds.Play("TakeStars");
            Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, from - new Vector2(0, HatRise), 0.7f, fly.Transform)
                .SetEase(Ease.InFlash)
                .OnComplete(() => Delay.Second(this, 0.25f, () => FlyToHatPlace(aChest, fly)));
        });
    }

    /// <summary>The won hat leaves its chest for the hat place.</summary>
    private void FlyToHatPlace(Chest aChest, GameObject aFly)
    {
        aChest.Close();
        var target = HatRewardPlace?.HatTarget;
        if (target is null || aFly.IsDestroyed)
        {
            HatLanded(aChest);
            return;
        }

        var rect = aFly.GetComponent<RectTransform>()!;
        var screen = rect.ScreenPosition;
        var targetRect = target.RectTransform;
        aFly.Transform.SetParent(target.Transform.Parent, false);
        rect.AnchorMin = targetRect.AnchorMin;
        rect.AnchorMax = targetRect.AnchorMax;
        rect.Pivot = targetRect.Pivot;
        rect.ScreenPosition = screen;
        Tweens.Scale(aFly.Transform, target.Transform.LocalScale, 1.5f).SetEase(Ease.InOutFlash);
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, targetRect.SizeDelta, 1.5f, aFly.Transform).SetEase(Ease.InOutFlash);
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, targetRect.AnchoredPosition, 1.5f, aFly.Transform)
            .SetEase(Ease.InOutFlash)
            .OnComplete(() => HatLanded(aChest));
    }

    /// <summary>The hat has landed: effects, then a second later the offer.</summary>
    private void HatLanded(Chest aChest)
    {
        HatRewardPlace?.ShowAllEffects();
        HatRewardPlace?.ShowQuationMark(false);
        Delay.Second(this, 1f, () =>
        {
            var popup = _hatPopupController ??= UIManager.Get<GetHatPopupController>();
            if (popup is null)
            {
                OnHatPopupOver(aChest, false);
                return;
            }

            popup.OnOver(aTaken => OnHatPopupOver(aChest, aTaken)).Show();
            popup.ShowHatImage(aChest.HatPicture, aChest.HatName);
        });
    }

    private void OnHatPopupOver(Chest aCurChest, bool aIsHatTaked)
    {
        _hatPopupController?.Hide();
        if (aIsHatTaked && _wardrobePreset is not null)
        {
            if (!_wardrobePreset.AllowMultiSelect)
            {
                // One hat at a time: the won hat is worn instead of the one before, as a bought one is.
                _wardrobePreset.UnselectAll(_wardrobePreset.ListPurchaser);
            }

            _wardrobePreset.UnlockPurchaser(_curHatPurchaserItem.purchaseId);
        }

        var allOpened = AllChestsOpened();
        A.Log("ChestPopupController OnHatPopupOver allChestOpened=" + allOpened);
        if (allOpened)
        {
            OnClickButtonExit();
            return;
        }

        aCurChest.ShowRedPlast(!aIsHatTaked);
        _lockSelectChest = false;
        var keysExist = (KeyBar?.KeysCount ?? 0) > 0;
        SetAdModeForCloseChest(!keysExist);
        TextTapOpen?.SetActive(keysExist);
        A.Log("ChestPopupController OnHatPopupOver keysExist=" + keysExist + "  allChestOpened=" + allOpened + "  hideTapText" + !keysExist);
        if (keysExist)
        {
            SystButtonGet3Keys?.Show(false, true);
        }
        else
        {
            SystButtonGet3Keys?.Show(true, _configAdGet3Keys || !aIsHatTaked);
        }

        DestroyHatFly();
        Delay.Second(this, AfterHatCloseSeconds, () =>
            ButtonClose?.SetActive(aIsHatTaked || (KeyBar?.KeysCount ?? 0) == 0 || AllChestsOpened()));
        if (!keysExist)
        {
            if (_wardrobePreset?.GetNonBoughtPurchaserExist() ?? false)
            {
                HatRewardPlace?.Show();
            }
            else
            {
                OnClickButtonExit();
            }
        }
    }

    private bool AllChestsOpened() => _chestList.TrueForAll(c => c.IsOpen);

    /// <summary>An advertisement path tapped while none is ready: says so for a moment.</summary>
    private void ShowAdNotReady()
    {
        if (TextAdNotReady is null)
        {
            return;
        }

        TextAdNotReady.SetActive(true);
        Tweens.Kill(TextAdNotReady.Transform);
        Tweens.Delay(NotReadySeconds, () => TextAdNotReady.SetActive(false), TextAdNotReady.Transform).SetUnscaled();
    }

    private void DestroyHatFly()
    {
        if (_hatFly is null)
        {
            return;
        }

        Tweens.Kill(_hatFly.Transform);
        GameObject.Destroy(_hatFly);
        _hatFly = null;
    }

    protected override void OnDestroy()
    {
        Chest.StaticEventChestOpened -= OnChestOpened;
        Chest.StaticEventChestSelected -= OnChestSelected;
    }
}
