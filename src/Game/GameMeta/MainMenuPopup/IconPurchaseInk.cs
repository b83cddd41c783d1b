using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Data;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// One item of the shop on screen: a look per mode (coming soon, closed, for sale, bought), the
/// selection mark, and a tap that is reported to the shop through <see cref="EventSelected"/>.
/// </summary>
public sealed class IconPurchaseInk : Component
{
    /// <summary>The looks, one per mode (filled when the shop is built).</summary>
    public List<IconPurchaseItem> ListIconPurchaseItem = [];

    /// <summary>The selection mark (the item is worn).</summary>
    public GameObject? Check;

    /// <summary>The icon's button.</summary>
    public Button? Button;

    private IconPurchaseItem? _curModeContent;
    private HatPicture? _picture;
    private bool _painted;
    private bool _bound;

    [StaticReset]
    private static void ResetStatics() => EventSelected = null;

    /// <summary>Raised with the icon when the player taps it.</summary>
    public static event Action<IconPurchaseInk>? EventSelected;

    public PurchaserMode ModeId { get; private set; } = PurchaserMode.Open;

    public PurchaseId PurchaseId { get; private set; }

    public bool HasSelected { get; private set; }

    /// <summary>The price in coins.</summary>
    public int Price { get; private set; }

    /// <summary>Fills the looks with the item's name, price and picture.</summary>
    public void SetData(PurchaseId aPurchaseId, string name, int price, HatPicture? spritePurchase)
    {
        Price = price;
        PurchaseId = aPurchaseId;
        _picture = spritePurchase;
        _painted = false;
        var priceText = price.ToString(CultureInfo.InvariantCulture);
        foreach (var look in ListIconPurchaseItem)
        {
            switch (look.Mode)
            {
                case PurchaserMode.Close:
                    Fill(look, name, priceText, spritePurchase);
                    break;
                case PurchaserMode.Open:
                    Fill(look, name, priceText, spritePurchase);
                    look.ImagePurchase?.GameObject.SetActive(spritePurchase is not null);
                    break;
                case PurchaserMode.Bought:
                    Fill(look, name, null, spritePurchase);
                    look.ImagePurchase?.GameObject.SetActive(spritePurchase is not null);
                    break;
                default:
                    Fill(look, name, null, null);
                    break;
            }
        }
    }

    /// <summary>Shows the icon in a mode.</summary>
    public void Show(PurchaserMode mode)
    {
        GameObject.SetActive(true);
        PaintPictures();
        UpdateMode(mode);
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }

    public void UpdateMode(PurchaserMode mode)
    {
        HideAllContent();
        ModeId = mode;
        _curModeContent = GetModeContent(mode);
        _curModeContent?.Content?.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void HideAllContent()
    {
        foreach (var look in ListIconPurchaseItem)
        {
            look.Content?.SetActive(false);
        }
    }

    /// <summary>The first look of that mode, or none.</summary>
    public IconPurchaseItem? GetModeContent(PurchaserMode mode) => ListIconPurchaseItem.Find(l => l.Mode == mode);

    public void SetSelected(bool selected)
    {
        Check?.SetActive(selected);
        HasSelected = selected;
    }

    /// <summary>Where a purchase's coins land: the coin of the for-sale look, in canvas units (z = 0).</summary>
    public Vector3 GetCoinsTarget()
    {
        var coin = GetModeContent(PurchaserMode.Open)?.ImageCoin;
        return coin is null ? CanvasPoints.CentreOf(GetComponent<RectTransform>()!) : CanvasPoints.CentreOf(coin);
    }

    /// <summary>An endless gentle pulse (1.05, then 1, half a second each) on real time.</summary>
    public void PinPongAnimation() => PinPongPulse.Start(Transform);

    /// <summary>The tap: plays the button sound and reports the icon.</summary>
    public void OnClick()
    {
        ScreenSounds.Play("ButtonTap");
        EventSelected?.Invoke(this);
    }

    protected override void Awake()
    {
        if (!_bound && Button is not null)
        {
            Button.Clicked += OnClick;
            _bound = true;
        }
    }

    private static void Fill(IconPurchaseItem aLook, string aName, string? aPrice, HatPicture? aPicture)
    {
        if (aLook.NamePurchase is not null)
        {
            aLook.NamePurchase.Value = aName;
        }

        if (aLook.Price is not null && aPrice is not null)
        {
            aLook.Price.Value = aPrice;
        }

        if (aLook.ImagePurchase is not null && aPicture is null)
        {
            aLook.ImagePurchase.Sprite = null;
        }
    }

    /// <summary>The item's picture is painted when the icon is first shown, not when the shop is built.</summary>
    private void PaintPictures()
    {
        if (_painted)
        {
            return;
        }

        _painted = true;
        if (_picture is null)
        {
            return;
        }

        foreach (var look in ListIconPurchaseItem)
        {
            if (look.ImagePurchase is not null && look.Mode != PurchaserMode.CommingSoon)
            {
                look.ImagePurchase.Sprite = _picture.Icon;
            }
        }
    }
}
