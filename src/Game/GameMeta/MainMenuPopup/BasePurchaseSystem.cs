using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts;
using Game.Scripts.Data;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The wardrobe panel: a grid of the preset's items, built once from a template row. A tap on a
/// bought item selects it (the ball wears it); on an item for sale it buys it when the saved coins
/// suffice (coins fly from the coin bar to the item) and otherwise offers more coins. The payment and
/// the item's record are written in the same frame, so closing the game mid-flight loses nothing.
/// </summary>
public abstract class BasePurchaseSystem : Component, ISystemUI
{
    /// <summary>Seconds of real time between a payment and the coin bar counting down.</summary>
    public const float CoinBarDelaySeconds = 0.5f;

    /// <summary>Coins that fly from the coin bar to a bought item.</summary>
    public const int PurchaseShowerCoins = 50;

    /// <summary>The scroll view holding the rows.</summary>
    public ScrollView? ScrollRect;

    /// <summary>One row of item icons, copied for every row and then destroyed.</summary>
    public GameObject? IconLineTemplate;

    /// <summary>The coin bar the purchase coins fly from.</summary>
    public CashBarCanvas? CashBarCanvas;

    /// <summary>The ball wearing the selected hat, repainted when the selection changes (optional).</summary>
    public Image? Preview;

    /// <summary>A full-screen blocker shown while a purchase's coins fly (optional).</summary>
    public GameObject? TouchBlocker;

    private readonly List<IconPurchaseInk> _listIcons = [];
    private readonly List<GameObject> _listLines = [];
    private ShopPurchaserPreset _preset = new();
    private bool _hasShowed;
    private bool _subscribed;
    private bool _purchasing;
    private string _previewKey = "";

    [StaticReset]
    private static void ResetStatics() => HasSelected = false;

    /// <summary>
    /// A hat selection changed since this was last cleared; the level's shop path reads and clears it
    /// (and reloads the level so the ball shows the new hat).
    /// </summary>
    public static bool HasSelected { get; set; }

    /// <summary>True while the panel is shown.</summary>
    public bool Active { get; private set; }

    /// <summary>True from a payment until its first coin has arrived (taps on items are ignored).</summary>
    public bool Purchasing => _purchasing;

    /// <summary>Every item icon, in preset order.</summary>
    public IReadOnlyList<IconPurchaseInk> Icons => _listIcons;

    /// <summary>The rows made from the template.</summary>
    public IReadOnlyList<GameObject> Lines => _listLines;

    /// <summary>Builds the rows from the template, one icon per preset item.</summary>
    public virtual void Initialize()
    {
        _preset = GameManager.Get<GameData>()?.ShopWardrobePreset ?? new ShopPurchaserPreset();
        var count = _preset.ListPurchaser.Count;
        if (IconLineTemplate is { } template)
        {
            IconRows.Build<IconPurchaseInk>(template, count, (icon, i) =>
            {
                var item = _preset.ListPurchaser[i];
                icon.SetData(item.purchaseId, item.name, item.price, item.image);
            }, _listIcons, _listLines, "BasePurchaseSystem");
            IconLineTemplate = null;
        }

        if (!_subscribed)
        {
            IconPurchaseInk.EventSelected += OnEventIconSelected;
            _subscribed = true;
        }
    }

    public virtual void Show()
    {
        GameObject.SetActive(true);
        Active = true;
        foreach (var icon in _listIcons)
        {
            var record = PurchaserDataLoader.Load(icon.PurchaseId);
            icon.Show(icon.PurchaseId == PurchaseId.CommingSoon ? PurchaserMode.CommingSoon : record.HasBought ? PurchaserMode.Bought : PurchaserMode.Open);
            icon.SetSelected(record.HasSelected);
        }

        if (!_hasShowed)
        {
            _hasShowed = true;
            ScrollRect?.ScrollToTop();
        }

        if (ScrollRect is not null)
        {
            var scroll = ScrollRect.Transform;
            Tweens.Kill(scroll);
            scroll.LocalScale = new Vector3(0.97f);
            Tweens.Scale(scroll, 1f, 0.5f).SetEase(Ease.OutElastic).SetUnscaled();
        }

        CashBarCanvas?.SetValue(SaveBoxLoader.Load().coins);
        UpdatePreview();
    }

    public virtual void Hide()
    {
        GameObject.SetActive(false);
        Active = false;
    }

    /// <summary>A tap on an item: select a bought one, buy one for sale, or offer coins when they fall short.</summary>
    public void OnEventIconSelected(IconPurchaseInk icon)
    {
        if (!Active || _purchasing || icon.ModeId is PurchaserMode.CommingSoon or PurchaserMode.Close)
        {
            return;
        }

        if (icon.ModeId == PurchaserMode.Bought)
        {
            SetIconSelectMode(icon);
            return;
        }

        var box = SaveBoxLoader.Load();
        if (box.coins < icon.Price)
        {
            A.Log("бабла не хватает");
            CoinOffer.Show(CashBarCanvas);
            return;
        }

        box.coins = Counters.AddCount(box.coins, -icon.Price);
        SaveBoxLoader.Write(box);
        var record = PurchaserDataLoader.Load(icon.PurchaseId);
        record.HasBought = true;
        PurchaserDataLoader.Save(record);
        ScreenSounds.Play("TakeTarget");
        SetPurchasing(true);
        A.Log("BasePurchaseSystem OnEventIconSelected Если бабла хватает");
        var balance = box.coins;
        Delay.Second(this, CoinBarDelaySeconds, () =>
        {
            if (CashBarCanvas is not null)
            {
                CashBarCanvas.UpdateValueTo = balance;
            }
        }, true);

        var shower = UIManager.Get<FlyingCoinsControllerCanvas>();
        if (shower is null || CashBarCanvas is null)
        {
            OnFirstPurchaseCoin(icon);
            return;
        }

        shower.SpawnCoins(PurchaseShowerCoins, CashBarCanvas.GetCoinPosition(), icon.GetCoinsTarget())
            .OnComplete(() => OnFirstPurchaseCoin(icon));
    }

    /// <summary>The icon becomes bought and the only selected one (also when several may be selected).</summary>
    public void PurchaserBuy(IconPurchaseInk icon)
    {
        SetAllIconsUnselect();
        icon.UpdateMode(PurchaserMode.Bought);
        var record = PurchaserDataLoader.Load(icon.PurchaseId);
        record.HasBought = true;
        PurchaserDataLoader.Save(record);
        SetIconSelectMode(icon);
    }

    /// <summary>
    /// Selects or takes off a bought item. With several hats allowed, the last selected one cannot be
    /// taken off; with one, tapping the selected item changes nothing and another becomes the only one.
    /// </summary>
    public void SetIconSelectMode(IconPurchaseInk icon)
    {
        var selected = icon.HasSelected;
        if (_preset.AllowMultiSelect)
        {
            if (selected && GetCountsSelectedIcon() <= 1)
            {
                A.Log("Хрен тебе!");
                return;
            }

            icon.SetSelected(!selected);
            HasSelected = true;
        }
        else if (!selected)
        {
            SetAllIconsUnselect();
            icon.SetSelected(true);
            HasSelected = true;
        }

        SaveIconSelectMode(icon);
        UpdatePreview();
    }

    /// <summary>Stores the icon's selection in its record.</summary>
    public void SaveIconSelectMode(IconPurchaseInk obj)
    {
        var record = PurchaserDataLoader.Load(obj.PurchaseId);
        record.HasSelected = obj.HasSelected;
        PurchaserDataLoader.Save(record);
    }

    /// <summary>Unselects every selected icon, saving each.</summary>
    public void SetAllIconsUnselect()
    {
        foreach (var icon in _listIcons)
        {
            if (icon.HasSelected)
            {
                icon.SetSelected(false);
                SaveIconSelectMode(icon);
            }
        }
    }

    public int GetCountsSelectedIcon()
    {
        var count = 0;
        foreach (var icon in _listIcons)
        {
            if (icon.HasSelected)
            {
                count++;
            }
        }

        return count;
    }

    private void OnFirstPurchaseCoin(IconPurchaseInk aIcon)
    {
        A.Log("BasePurchaseSystem OnEventIconSelected OnComplete  PurchaserBuy");
        PurchaserBuy(aIcon);
        SetPurchasing(false);
        ScreenSounds.Play("GetPopupReward");
    }

    private void SetPurchasing(bool aOn)
    {
        _purchasing = aOn;
        TouchBlocker?.SetActive(aOn);
    }

    /// <summary>Repaints the ball wearing the selected hats when the selection changed since the last paint.</summary>
    private void UpdatePreview()
    {
        if (Preview is null)
        {
            return;
        }

        var hats = new List<HatPicture>();
        foreach (var item in _preset.ListPurchaser)
        {
            if (item.image is { } hat && item.purchaseId != PurchaseId.NoHeadgear && PurchaserDataLoader.Load(item.purchaseId).HasSelected)
            {
                hats.Add(hat);
            }
        }

        var key = string.Join(",", hats.Select(h => h.Name));
        if (key == _previewKey && Preview.Sprite is not null)
        {
            return;
        }

        _previewKey = key;
        Preview.Sprite = HatPicture.PaintBallWearing("shop/preview", hats, 256);
    }
}
