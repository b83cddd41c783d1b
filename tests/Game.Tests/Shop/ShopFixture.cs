using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Game.GameMeta.HatChest;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Data;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Tests.UI;

namespace Game.Tests.Shop;

/// <summary>
/// The screens around play plus the menu and the chest board, over a game registry whose wardrobe is the given preset
/// (by default seven items: the no-hat item and six one-piece hats at 100 to 600 coins).
/// </summary>
public abstract class ShopFixture : ScreensFixture
{
    protected ShopFixture(ShopPurchaserPreset? aPreset = null)
        : base(aRegistry => BuildGames(aRegistry, aPreset ?? SevenItems()))
    {
        Menu = UIManager.Get<MenuPopupController>()!;
        Wardrobe = Menu.GetComponentInChildren<WardrobeSystem>(true)!;
    }

    protected MenuPopupController Menu { get; }

    protected WardrobeSystem Wardrobe { get; }

    protected ShopPurchaserPreset Preset => GameManager.Get<GameData>()!.ShopWardrobePreset!;

    /// <summary>The icon of an item.</summary>
    protected IconPurchaseInk Icon(PurchaseId aId) => Wardrobe.Icons.First(i => i.PurchaseId == aId);

    /// <summary>Opens the menu on its shop tab, as the level's shop button does.</summary>
    protected void OpenShop()
    {
        Menu.SetMainTab(MainMenuTabId.Shop, false).SetCloseButton(true).ShowButtonPad(false).Show();
        Frame();
    }

    /// <summary>The no-hat item, then six hats of one piece each, priced 100, 200, ... 600.</summary>
    public static ShopPurchaserPreset SevenItems()
    {
        var preset = new ShopPurchaserPreset();
        preset.ListPurchaser.Add(new PurchaserItem { name = "No Hat", purchaseId = PurchaseId.NoHeadgear, locked = true });
        PurchaseId[] hats = [PurchaseId.CowboyHat, PurchaseId.BaseballCapBlue, PurchaseId.BaseballCapWhite, PurchaseId.PirateHat, PurchaseId.SpaceHelmet, PurchaseId.СylinderHat];
        for (var i = 0; i < hats.Length; i++)
        {
            preset.ListPurchaser.Add(new PurchaserItem { name = hats[i].ToString(), purchaseId = hats[i], price = 100 * (i + 1), image = OnePiece(hats[i].ToString()) });
        }

        return preset;
    }

    public static HatPicture OnePiece(string aName) =>
        new(aName, [new HatPart(MeshKind.Cylinder, new Vector3(0, 0.1f, 0), Vector3.Zero, new Vector3(0.5f, 0.1f, 0.5f), Color.Red)]);

    private static void BuildGames(Transform aRegistry, ShopPurchaserPreset aPreset)
    {
        var games = new GameObject("GameManager");
        var manager = games.AddComponent<GameManager>();
        new GameObject("GameData", games.Transform).AddComponent<GameData>().ShopWardrobePreset = aPreset;
        manager.Initialize();
        MenuScreens.Build(aRegistry);
        ChestScreens.AddTo(aRegistry);
        ChestPopupController.ChestRandom = new Random(11);
    }
}
