/*
 * Assembles the shop tab's object tree in code, with no state kept between calls beyond fixed
 * sizes. Build lays out the frame, a SwitchSystem and two sub-tabs, then BuildInk and
 * BuildWardrobe fill one sub-tab each, give their component the cash bar and leave its panel
 * inactive. BuildWardrobe takes an empty row from IconGrid, fills it through BuildIcon and only
 * then hides it as the template. Creation order matters throughout, since later siblings are drawn
 * over earlier ones. MenuPanel, CloseButton, SubTabButton and IconGrid are public and take their
 * parent as an argument, so other menu panels can share the look.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Components;
using Game.Scripts.Models;

namespace Game.Scripts.UI;

/// <summary>
/// Builds the shop tab: a cream panel with its ribbon, the ink and hats sub-tab buttons, and the two
/// sub-tab panels; the hats panel holds a preview of the ball in its hat and the grid of items, whose
/// template row is copied for every three items.
/// </summary>
public static class ShopScreens
{
    /// <summary>Item icons in one row of the grid.</summary>
    public const int IconsPerRow = 3;

    /// <summary>Size of one item icon, in canvas units.</summary>
    public static readonly Vector2 IconSize = new(296, 300);

    /// <summary>
    /// Middle of the parent, used as an anchor. Anchors run from 0 to 1 with y pointing down, so
    /// (0.5, 0) is the middle of the top edge and (1, 0) the top right corner.
    /// </summary>
    private static readonly Vector2 _centre = new(0.5f);

    /// <summary>
    /// Builds the shop panel under <paramref name="aParent"/> (the shop composite), filling the whole
    /// parent; the wardrobe's coins fly from <paramref name="aCashBar"/>.
    /// </summary>
    public static ShopSystem Build(Transform aParent, CashBarCanvas? aCashBar, out GameObject aCloseButton)
    {
        var root = Widgets.Fill("ShopSystem", aParent);
        var shop = root.GameObject.AddComponent<ShopSystem>();
        var panel = MenuPanel(root.Transform, "SHOP", UIPalette.Green, UIPalette.GreenDeep);
        // Goes out through the out parameter because no click handler is attached here; that is
        // left to the caller.
        aCloseButton = CloseButton(panel.Transform);

        var switchRoot = Widgets.Fill("SwitchSystem", panel.Transform);
        var switches = switchRoot.GameObject.AddComponent<SwitchSystem>();
        shop.SwitchSystem = switches;

        // Named after the ShopId member through nameof, so renaming the member also renames this
        // node.
        var ink = Widgets.Fill(nameof(ShopId.Ink), switchRoot.Transform);
        ink.GameObject.AddComponent<SwitchComposit>();
        // The button hangs on the composite, beside the sub-tab's panel and not inside it, so it
        // stays visible while that panel is inactive. With offsets of -170 and 170 and a width of
        // 320, the two buttons span -330 to -10 and 10 to 330, which leaves a gap of 20.
        SubTabButton<SwitchButton>(ink.Transform, "INK", new Vector2(-170, 0));
        BuildInk(ink.Transform, aCashBar);

        var wardrobe = Widgets.Fill(nameof(ShopId.Wardrobe), switchRoot.Transform);
        wardrobe.GameObject.AddComponent<SwitchComposit>();
        SubTabButton<SwitchButton>(wardrobe.Transform, "HATS", new Vector2(170, 0));
        BuildWardrobe(wardrobe.Transform, aCashBar);
        return shop;
    }

    /// <summary>A tab's cream panel with a ribbon title, in the look of the win panel; children go on the returned face.</summary>
    public static Image MenuPanel(Transform aParent, string aTitle, Color aRibbon, Color aRibbonEdge)
    {
        var panel = Widgets.Panel("Panel", aParent, new Vector2(0.5f, 0), new Vector2(0, 975), new Vector2(1000, 1450), UIPalette.Panel);
        // The negative y lifts the ribbon so that it overhangs the panel's top edge.
        var ribbon = Widgets.Panel("Ribbon", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(560, 140), aRibbon, 54);
        Widgets.Label("Title", ribbon.Transform, _centre, new Vector2(0, -4), new Vector2(520, 110), aTitle, 92, UIPalette.White, aRibbonEdge);
        return panel;
    }

    /// <summary>The coral close button at the panel's top right corner.</summary>
    public static GameObject CloseButton(Transform aFace) =>
        Widgets.ChunkyButton("ButtonExit", aFace, new Vector2(1, 0), new Vector2(-20, 20), new Vector2(110, 110), UIPalette.Coral, UIPalette.CoralDeep, "X", 60, 55).GameObject;

    /// <summary>A sub-tab button of a menu panel, at <paramref name="aOffset"/> from the middle of the panel's top row.</summary>
    public static T SubTabButton<T>(Transform aComposit, string aCaption, Vector2 aOffset) where T : SwitchButton, new()
    {
        // Only the X of aOffset is read; the row itself is fixed at 170 below the top, so the
        // button covers 120 to 220 and the content of a sub-tab has to start below that.
        var holder = Widgets.Node("Button" + aCaption, aComposit, new Vector2(0.5f, 0), new Vector2(aOffset.X, 170), new Vector2(320, 100));
        // The two looks share one rectangle and differ in colours only, so swapping them does not
        // move the caption. Both are left active here and handed to the switch button below.
        var on = Widgets.Shape("On", holder.Transform, _centre, Vector2.Zero, new Vector2(320, 100), UIPalette.Blue, ImageShape.RoundedRectangle, 50);
        Widgets.Label("Caption", on.Transform, _centre, new Vector2(0, -2), new Vector2(300, 80), aCaption, 56, UIPalette.White, UIPalette.BlueDeep);
        var off = Widgets.Shape("Off", holder.Transform, _centre, Vector2.Zero, new Vector2(320, 100), UIPalette.Ink.WithAlpha(0.08f), ImageShape.RoundedRectangle, 50);
        Widgets.Label("Caption", off.Transform, _centre, new Vector2(0, -2), new Vector2(300, 80), aCaption, 56, UIPalette.InkSoft);
        // The clear image sits on the holder, not on a look, so the button keeps the same target
        // graphic whichever look is active.
        var face = holder.GameObject.AddComponent<Image>();
        face.Color = Color.Clear;
        var button = holder.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        holder.GameObject.AddComponent<BaseButton>();
        var switchButton = holder.GameObject.AddComponent<T>();
        switchButton.EnabledContent = on.GameObject;
        switchButton.DisabledContent = off.GameObject;
        // Subscribed once the component exists. Button and handler live on the same object, so the
        // subscription does not outlast either of them.
        button.Clicked += switchButton.OnButtonClick;
        return switchButton;
    }

    private static void BuildInk(Transform aComposit, CashBarCanvas? aCashBar)
    {
        var panel = Widgets.Fill("InkSystem", aComposit);
        var ink = panel.GameObject.AddComponent<InkSystem>();
        ink.CashBarCanvas = aCashBar;
        // The shine lies inside the blot: its centre is 45 left of and 35 above the blot's centre,
        // about 57 away, and with its radius of 25 it reaches 82 of the blot's 100.
        var drop = Widgets.Node("Drop", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 560), new Vector2(260, 260));
        Widgets.Shape("Blot", drop.Transform, _centre, new Vector2(0, 30), new Vector2(200, 200), UIPalette.Blue, ImageShape.Ellipse);
        Widgets.Shape("Shine", drop.Transform, _centre, new Vector2(-45, -5), new Vector2(50, 50), UIPalette.White.WithAlpha(0.5f), ImageShape.Ellipse);
        Widgets.Label("Title", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 800), new Vector2(860, 100), "Inks are on their way", 68, UIPalette.Ink);
        Widgets.Label("Subtitle", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 890), new Vector2(860, 70), "New colours for your lines, coming soon", 46, UIPalette.InkSoft);
        // Hides only the panel; the composite and its sub-tab button stay active.
        panel.GameObject.SetActive(false);
    }

    private static void BuildWardrobe(Transform aComposit, CashBarCanvas? aCashBar)
    {
        var panel = Widgets.Fill("WardrobeSystem", aComposit);
        var wardrobe = panel.GameObject.AddComponent<WardrobeSystem>();
        wardrobe.CashBarCanvas = aCashBar;

        var stage = Widgets.Node("PreviewStage", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 400), new Vector2(900, 220));
        // Created before the preview so that the ball is drawn over it. The ellipse covers 64 to
        // 104 below the stage's centre, while the preview's box ends at 109, so the ball appears
        // to stand on it.
        Widgets.Shape("Floor", stage.Transform, _centre, new Vector2(0, 84), new Vector2(260, 40), UIPalette.Ink.WithAlpha(0.12f), ImageShape.Ellipse);
        var preview = Widgets.Node("Preview", stage.Transform, _centre, new Vector2(0, -6), new Vector2(230, 230)).GameObject.AddComponent<Image>();
        preview.PreserveAspect = true;
        // The picture is decoration only and must not take presses.
        preview.RaycastTarget = false;
        wardrobe.Preview = preview;

        // The grid covers 515 to 1415 below the panel's top, just under the stage, which ends at
        // 510, and above the bottom edge of the 1450 tall panel.
        var row = IconGrid(panel.Transform, 965, 900, IconSize.Y, 18, 16, out var scroll);
        wardrobe.ScrollRect = scroll;
        // Three icons need 3 * 296 + 2 * 16 + 2 * 4 = 928 of the row's 940. A fourth would need
        // 1240, so raising IconsPerRow also calls for smaller icons or a wider grid.
        for (var i = 0; i < IconsPerRow; i++)
        {
            BuildIcon(row.Transform, i);
        }

        // Hidden only after its icons are in place, so that the row serves as a pattern and does
        // not show as a line of items itself.
        row.GameObject.SetActive(false);
        wardrobe.IconLineTemplate = row.GameObject;

        // Added last so that it lies above the preview and the grid. It starts inactive, as an
        // active one would cover the icons.
        var blocker = Widgets.Cover("TouchBlocker", panel.Transform, Color.Clear, true);
        blocker.GameObject.SetActive(false);
        wardrobe.TouchBlocker = blocker.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// A menu panel's scrolling grid: a scroll view <paramref name="aHeight"/> tall centred
    /// <paramref name="aY"/> below the panel's top, its content a column of rows, and the hidden template
    /// row (returned) that the panel copies for its icons.
    /// </summary>
    public static RectTransform IconGrid(Transform aPanel, float aY, float aHeight, float aRowHeight, float aRowSpacing, float aIconSpacing, out ScrollView aScroll)
    {
        var view = Widgets.Node("ScrollRect", aPanel, new Vector2(0.5f, 0), new Vector2(0, aY), new Vector2(960, aHeight));
        var viewImage = view.GameObject.AddComponent<Image>();
        viewImage.Color = Color.Clear;
        aScroll = view.GameObject.AddComponent<ScrollView>();
        var content = Widgets.Node("Content", view.Transform, Vector2.Zero, Vector2.Zero, new Vector2(960, 10), Vector2.Zero);
        var layout = content.GameObject.AddComponent<RowLayout>();
        layout.Spacing = aRowSpacing;
        layout.Padding = 10;
        layout.FitContent = true;
        aScroll.Content = content;

        // The width of 940 plus the column's padding of 10 on both sides makes up the content's
        // 960.
        var row = Widgets.Node("IconLine", content.Transform, Vector2.Zero, Vector2.Zero, new Vector2(940, aRowHeight));
        var rowLayout = row.GameObject.AddComponent<RowLayout>();
        rowLayout.Axis = LayoutAxis.Horizontal;
        rowLayout.Spacing = aIconSpacing;
        rowLayout.Padding = 4;
        // Still active and empty at this point: the caller adds the icons and then hides the row.
        return row;
    }

    /// <summary>One item icon: a tile with a look per mode and the selection mark.</summary>
    private static void BuildIcon(Transform aRow, int aIndex)
    {
        var tile = Widgets.Node("Icon" + aIndex, aRow, Vector2.Zero, Vector2.Zero, IconSize);
        var icon = tile.GameObject.AddComponent<IconPurchaseInk>();
        var face = tile.GameObject.AddComponent<Image>();
        // As with the sub-tab buttons, the press surface belongs to the tile, because the looks
        // below are switched on and off.
        face.Color = Color.Clear;
        var button = tile.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        tile.GameObject.AddComponent<BaseButton>().KoeffDownScale = 1.04f;
        icon.Button = button;

        var check = Widgets.Node("Check", tile.Transform, _centre, Vector2.Zero, IconSize);
        // The ring is 16 larger than the tile, so 8 units show on each side as a gold border
        // around the look drawn over it.
        Widgets.Shape("Ring", check.Transform, _centre, Vector2.Zero, IconSize + new Vector2(16), UIPalette.Gold, ImageShape.RoundedRectangle, 46);

        // One look per purchase mode, each built inactive, so a tile shows none of them until one
        // is activated. Open and Close carry a price, Bought shows OWNED instead, and Close is
        // also dimmed as locked.
        icon.ListIconPurchaseItem =
        [
            Look(tile.Transform, PurchaserMode.Open, UIPalette.White, true, false),
            Look(tile.Transform, PurchaserMode.Bought, UIPalette.White, false, false),
            Look(tile.Transform, PurchaserMode.Close, UIPalette.Ink.WithAlpha(0.06f), true, true),
            ComingSoon(tile.Transform),
        ];

        var badge = Widgets.Shape("Badge", check.Transform, new Vector2(1, 0), new Vector2(-30, 30), new Vector2(76), UIPalette.Green, ImageShape.Ellipse);
        Widgets.Label("Tick", badge.Transform, _centre, new Vector2(0, -2), new Vector2(70), "\u2713", 52, UIPalette.White);
        // The selection mark has to be both behind and in front of the looks: the ring goes to the
        // back here, and the badge then moves from the check node to the tile, which places it
        // after the looks. Passing false keeps the badge's local placement, and since check and
        // tile have the same size and centre, it stays in the same corner.
        check.Transform.SetAsFirstSibling();
        badge.Transform.SetParent(tile.Transform, false);
        // Lets the icon handle the mark through one reference: Check is the badge, and enabling or
        // disabling it does the same to the ring.
        badge.GameObject.AddComponent<MirrorActive>().Twin = check.GameObject;
        icon.Check = badge.GameObject;
    }

    /// <summary>
    /// Builds the look of one mode and returns the references needed to fill it in later. aPrice
    /// chooses between the price pill and the OWNED caption; aLocked fades the picture to 35%
    /// opacity and turns the pill grey. Without a price, ImageCoin and Price are not assigned, so
    /// code that fills an item has to allow for that.
    /// </summary>
    private static IconPurchaseItem Look(Transform aTile, PurchaserMode aMode, Color aFace, bool aPrice, bool aLocked)
    {
        var content = Widgets.Fill(aMode.ToString(), aTile);
        Widgets.Shape("Face", content.Transform, _centre, Vector2.Zero, IconSize, aFace, ImageShape.RoundedRectangle, 40);
        Widgets.Shape("Shadow", content.Transform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(IconSize.X - 30, 10), UIPalette.Ink.WithAlpha(0.06f), ImageShape.RoundedRectangle, 5);
        var picture = Widgets.Node("Picture", content.Transform, new Vector2(0.5f, 0), new Vector2(0, 112), new Vector2(190, 190)).GameObject.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        if (aLocked)
        {
            picture.Color = new Color(1, 1, 1, 0.35f);
        }

        var name = Widgets.Label("Name", content.Transform, new Vector2(0.5f, 0), new Vector2(0, 222), new Vector2(270, 50), "", 40, UIPalette.Ink);
        var item = new IconPurchaseItem { Mode = aMode, Content = content.GameObject, NamePurchase = name, ImagePurchase = picture };
        if (aPrice)
        {
            var pill = Widgets.Shape("PricePill", content.Transform, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(190, 56), aLocked ? UIPalette.InkSoft : UIPalette.Green, ImageShape.RoundedRectangle, 28);
            item.ImageCoin = Widgets.Coin("Coin", pill.Transform, new Vector2(0, 0.5f), new Vector2(28, 0), 50);
            // Shifted 18 to the right of the pill's middle to make room for the coin at its left
            // end.
            item.Price = Widgets.Label("Price", pill.Transform, _centre, new Vector2(18, -2), new Vector2(130, 50), "0", 40, UIPalette.White);
        }
        else
        {
            Widgets.Label("Owned", content.Transform, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(250, 50), "OWNED", 34, UIPalette.InkSoft);
        }

        content.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Kept apart from Look because this mode has neither picture nor price: only Mode, Content and
    /// NamePurchase are set on the item, and a question mark takes the picture's place.
    /// </summary>
    private static IconPurchaseItem ComingSoon(Transform aTile)
    {
        var content = Widgets.Fill(nameof(PurchaserMode.CommingSoon), aTile);
        Widgets.Shape("Face", content.Transform, _centre, Vector2.Zero, IconSize, UIPalette.Ink.WithAlpha(0.07f), ImageShape.RoundedRectangle, 40);
        Widgets.Label("Mark", content.Transform, _centre, new Vector2(0, -40), new Vector2(200, 160), "?", 140, UIPalette.InkSoft.WithAlpha(0.6f));
        var name = Widgets.Label("Name", content.Transform, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(270, 50), "", 38, UIPalette.InkSoft);
        content.GameObject.SetActive(false);
        return new IconPurchaseItem { Mode = PurchaserMode.CommingSoon, Content = content.GameObject, NamePurchase = name };
    }
}
