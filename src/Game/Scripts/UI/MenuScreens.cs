using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Components;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>
/// Builds the main menu under the screen registry: a dimmed level, the coin bar (and the hearts'
/// place) at the top, the tab panels in the middle and the row of tab buttons on a pad at the bottom.
/// Each tab is a switch composite named after its <see cref="MainMenuTabId"/>, holding its button
/// and its panel.
/// </summary>
public static class MenuScreens
{
    /// <summary>Drawing order of the menu: above the level screens, below the add-coins popup.</summary>
    public const int MenuSortOrder = 250;

    /// <summary>Horizontal places of the three tab buttons, from the middle of the screen.</summary>
    public static readonly float[] TabSlots = [-345f, 0f, 345f];

    private static readonly Vector2 _centre = new(0.5f);

    /// <summary>Builds the menu under <paramref name="aRegistry"/>.</summary>
    public static MenuPopupController Build(Transform aRegistry)
    {
        var root = new GameObject("MenuPopupController", aRegistry);
        root.AddComponent<Canvas>().SortOrder = MenuSortOrder;
        root.AddComponent<RectTransform>().Stretch();
        var menu = root.AddComponent<MenuPopupController>();

        var view = Widgets.Fill("View", root.Transform).GameObject.AddComponent<ViewUI>();
        Widgets.Cover("Backdrop", view.Transform, UIPalette.Dim.WithAlpha(0.93f), true);
        var black = Widgets.Cover("BlackScreen", view.Transform, Color.Black, true);
        black.GameObject.SetActive(false);
        menu.BlackScreen = black.GameObject;

        // Everything but the backdrop sits on one layout, which the menu shrinks towards the top when
        // the banner takes the bottom of the screen.
        var layout = Widgets.Fill("Layout", view.Transform);
        layout.Pivot = new Vector2(0.5f, 0);
        menu.Layout = layout;

        menu.CashBarCanvas = HudScreens.BuildCashBar("CashBar", layout.Transform, Vector2.Zero, new Vector2(40, 110), null);
        // The hearts beside the coins; the challenge tab shows its own bar in the same place.
        menu.HeartBar = LevelMenuScreens.BuildHeartBar("HeartBar", layout.Transform, new Vector2(1, 0), new Vector2(-230, 110));

        var pad = Widgets.Panel("ButtonPad", layout.Transform, new Vector2(0.5f, 1), new Vector2(0, -115), new Vector2(1060, 200), UIPalette.Ink.WithAlpha(0.9f), 60);
        menu.ButtonPad = pad.Transform.Parent!.GameObject;
        menu.FakeButtons = [Dots(layout.Transform, -172), Dots(layout.Transform, 172)];

        var switches = Widgets.Fill("MainSwitchSystem", layout.Transform);
        menu.MainSwitchSystem = switches.GameObject.AddComponent<SwitchSystem>();

        var selector = Composite(switches.Transform, MainMenuTabId.Selector);
        menu.SelectorSwitchButton = TabButton(selector, TabSlots[0], "LEVELS", UIPalette.Orange, UIPalette.OrangeDeep, StonesGlyph);
        menu.StandartSelectorSystem = BuildSelector(selector);

        var shop = Composite(switches.Transform, MainMenuTabId.Shop);
        TabButton(shop, TabSlots[1], "SHOP", UIPalette.Green, UIPalette.GreenDeep, t => Widgets.Coin("Glyph", t, _centre, new Vector2(0, -26), 82));
        menu.ShopSystem = ShopScreens.Build(shop, menu.CashBarCanvas, out var closeShop);
        menu.ButtonExitShop = closeShop;

        var challenge = Composite(switches.Transform, MainMenuTabId.Challenge);
        TabButton(challenge, TabSlots[2], "CHALLENGE", UIPalette.Blue, UIPalette.BlueDeep, t => Widgets.Picture("Glyph", t, _centre, new Vector2(0, -26), new Vector2(86), UITextures.Star));
        menu.ChallengeLevelSystem = ChallengeScreens.Build(challenge, menu.CashBarCanvas, out var closeChallenge);
        menu.ButtonExitChallenge = closeChallenge;
        return menu;
    }

    /// <summary>Stones of the road, rounds from the level icons' edge to the middle, on a bend.</summary>
    public static readonly Vector2[] RoadPlaces = Enumerable.Range(0, 7)
        .Select(i => new Vector2(MathF.Round(215f * MathF.Sin(i * 0.9f)), 90f + (i * 158f)))
        .ToArray();

    /// <summary>Which stone of the road stands for the current level (upcoming levels above it, passed ones below).</summary>
    public const int CurrentStone = 4;

    /// <summary>
    /// The level selector: a meadow on the panel with the road of numbered stones winding across it,
    /// the current level's stone pulsing, and the play button below.
    /// </summary>
    private static StandartSelectorSystem BuildSelector(Transform aComposite)
    {
        var root = Widgets.Fill("StandartSelectorSystem", aComposite);
        var selector = root.GameObject.AddComponent<StandartSelectorSystem>();
        var panel = ShopScreens.MenuPanel(root.Transform, "LEVELS", UIPalette.Orange, UIPalette.OrangeDeep);
        var meadow = Widgets.Shape("Meadow", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 700), new Vector2(940, 1080), Color.Hex("#E3F4D6"), ImageShape.RoundedRectangle, 44);
        Widgets.Shape("Pond", meadow.Transform, new Vector2(0, 0), new Vector2(150, 860), new Vector2(190, 90), UIPalette.Sky, ImageShape.Ellipse);
        Widgets.Shape("Bush", meadow.Transform, new Vector2(1, 0), new Vector2(-120, 260), new Vector2(120, 80), Color.Hex("#BFE3A8"), ImageShape.Ellipse);
        Widgets.Shape("Bush2", meadow.Transform, new Vector2(0, 0), new Vector2(110, 420), new Vector2(100, 64), Color.Hex("#BFE3A8"), ImageShape.Ellipse);

        var view = Widgets.Node("ScrollRect", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 700), new Vector2(940, 1080));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Vertical = false;
        var icons = Widgets.Node("IconsParent", view.Transform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(940, 1080), new Vector2(0.5f, 0));
        scroll.Content = icons;
        selector.ScrollRect = scroll;
        selector.IconsParent = icons;
        for (var i = 0; i < RoadPlaces.Length; i++)
        {
            var toward = i + 1 < RoadPlaces.Length ? RoadPlaces[i + 1] : RoadPlaces[i] + new Vector2(-80, 158);
            var icon = LevelIcon(icons.Transform, "Icon" + i, RoadPlaces[i], toward - RoadPlaces[i]);
            if (i == CurrentStone)
            {
                selector.CurrentIcon = icon;
            }
        }

        selector.ButtonPlay = Widgets.ChunkyButton("ButtonPlay", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(560, 150), UIPalette.Green, UIPalette.GreenDeep, "PLAY", 84, 60).GameObject;
        var settings = Widgets.ChunkyButton("ButtonSettings", panel.Transform, new Vector2(0, 0), new Vector2(90, 90), new Vector2(110, 110), UIPalette.Blue, UIPalette.BlueDeep, "", 0, 55);
        Widgets.Picture("Gear", settings.Transform, new Vector2(0.5f), new Vector2(0, -3), new Vector2(74), UITextures.Gear);
        selector.ButtonSettings = settings.GameObject;
        root.GameObject.SetActive(false);
        return selector;
    }

    /// <summary>One stone of the road with its three looks (upcoming, current, passed), each with its number and its stretch of road to the stone below.</summary>
    private static IconStandartLevel LevelIcon(Transform aParent, string aName, Vector2 aAt, Vector2 aToPrevious)
    {
        var node = Widgets.Node(aName, aParent, new Vector2(0.5f, 0), aAt, new Vector2(200));
        var icon = node.GameObject.AddComponent<IconStandartLevel>();
        icon.ListIconLevelStandartItem =
        [
            Stone(node.Transform, StandartLevelIconModeId.Close, aToPrevious, UIPalette.Ink.WithAlpha(0.16f), UIPalette.Ink.WithAlpha(0.1f), UIPalette.White.WithAlpha(0.9f), 150, UIPalette.InkSoft.WithAlpha(0.5f)),
            Stone(node.Transform, StandartLevelIconModeId.Current, aToPrevious, UIPalette.Orange, UIPalette.OrangeDeep, UIPalette.White, 186, UIPalette.GoldDeep),
            Stone(node.Transform, StandartLevelIconModeId.Passed, aToPrevious, UIPalette.Green, UIPalette.GreenDeep, UIPalette.White, 150, UIPalette.GoldDeep),
        ];
        return icon;
    }

    private static IconStandartLevelItem Stone(Transform aIcon, StandartLevelIconModeId aMode, Vector2 aToPrevious, Color aFace, Color aEdge, Color aNumber, float aSize, Color aRoad)
    {
        var road = Widgets.Node(aMode + "Road", aIcon, _centre, Vector2.Zero, new Vector2(10));
        for (var k = 1; k <= 4; k++)
        {
            var at = aToPrevious * (k / 5f);
            Widgets.Shape("Dot" + k, road.Transform, _centre, at, new Vector2(22, 18), aRoad, ImageShape.Ellipse);
        }

        road.Transform.SetAsFirstSibling();
        var look = Widgets.Node(aMode.ToString(), aIcon, _centre, Vector2.Zero, new Vector2(aSize));
        Widgets.Shape("Edge", look.Transform, _centre, new Vector2(0, 12), new Vector2(aSize, aSize * 0.86f), aEdge, ImageShape.Ellipse);
        Widgets.Shape("Face", look.Transform, _centre, Vector2.Zero, new Vector2(aSize, aSize * 0.86f), aFace, ImageShape.Ellipse);
        Widgets.Shape("Shine", look.Transform, _centre, new Vector2(-aSize * 0.18f, -aSize * 0.2f), new Vector2(aSize * 0.34f, aSize * 0.18f), UIPalette.White.WithAlpha(0.3f), ImageShape.Ellipse);
        var number = Widgets.Label("TextNumber", look.Transform, _centre, new Vector2(0, -4), new Vector2(aSize * 0.9f, aSize * 0.6f), "1", aSize * 0.42f, aNumber, aMode == StandartLevelIconModeId.Close ? null : aEdge);
        if (aMode == StandartLevelIconModeId.Passed)
        {
            Widgets.Picture("Star", look.Transform, new Vector2(1, 0), new Vector2(-18, 16), new Vector2(58), UITextures.Star);
        }

        road.GameObject.SetActive(false);
        look.GameObject.SetActive(false);
        return new IconStandartLevelItem { Mode = aMode, Icon = look.GameObject, TextNumber = number, Road = road.GameObject };
    }

    /// <summary>Three stones of a road, the selector tab's sign.</summary>
    private static void StonesGlyph(Transform aButton)
    {
        Widgets.Shape("Stone1", aButton, _centre, new Vector2(-46, -10), new Vector2(40, 32), UIPalette.White.WithAlpha(0.9f), ImageShape.Ellipse);
        Widgets.Shape("Stone2", aButton, _centre, new Vector2(0, -40), new Vector2(40, 32), UIPalette.White.WithAlpha(0.9f), ImageShape.Ellipse);
        Widgets.Shape("Stone3", aButton, _centre, new Vector2(46, -14), new Vector2(40, 32), UIPalette.White.WithAlpha(0.9f), ImageShape.Ellipse);
    }

    /// <summary>A tab: a composite named after the tab, filling the menu.</summary>
    public static Transform Composite(Transform aSwitches, MainMenuTabId aTab)
    {
        var composite = Widgets.Fill(aTab.ToString(), aSwitches);
        composite.GameObject.AddComponent<SwitchComposit>();
        return composite.Transform;
    }

    /// <summary>
    /// A tab button in its slot of the bottom row: raised and bright when on, flat and muted when
    /// off, grey with a padlock when locked.
    /// </summary>
    public static SwitchButton TabButton(Transform aComposite, float aSlot, string aCaption, Color aFace, Color aEdge, Action<Transform> aGlyph, bool aLocked = false)
    {
        var size = new Vector2(320, 170);
        var holder = Widgets.Node("TabButton", aComposite, new Vector2(0.5f, 1), new Vector2(aSlot, -120), size);
        var hit = holder.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;

        var on = Widgets.Node("On", holder.Transform, _centre, new Vector2(0, -18), size);
        Widgets.Shape("Edge", on.Transform, _centre, new Vector2(0, 10), size, aEdge, ImageShape.RoundedRectangle, 48);
        Widgets.Shape("Face", on.Transform, _centre, Vector2.Zero, size, aFace, ImageShape.RoundedRectangle, 48);
        Widgets.Shape("Shine", on.Transform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(280, 40), Color.White.WithAlpha(0.22f), ImageShape.RoundedRectangle, 20);
        aGlyph(on.Transform);
        Widgets.Label("Caption", on.Transform, _centre, new Vector2(0, 48), new Vector2(300, 56), aCaption, 46, UIPalette.White, aEdge);

        var off = Widgets.Node("Off", holder.Transform, _centre, Vector2.Zero, size);
        Widgets.Shape("Face", off.Transform, _centre, Vector2.Zero, size - new Vector2(20), UIPalette.White.WithAlpha(0.1f), ImageShape.RoundedRectangle, 44);
        aGlyph(off.Transform);
        Widgets.Label("Caption", off.Transform, _centre, new Vector2(0, 48), new Vector2(300, 56), aCaption, 42, UIPalette.White.WithAlpha(0.75f));

        var locked = Widgets.Node("Lock", holder.Transform, _centre, Vector2.Zero, size);
        Widgets.Shape("Face", locked.Transform, _centre, Vector2.Zero, size - new Vector2(20), UIPalette.White.WithAlpha(0.06f), ImageShape.RoundedRectangle, 44);
        Padlock(locked.Transform, new Vector2(0, -22));
        Widgets.Label("Caption", locked.Transform, _centre, new Vector2(0, 48), new Vector2(300, 56), aCaption, 42, UIPalette.White.WithAlpha(0.4f));
        locked.GameObject.SetActive(false);

        var button = holder.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        holder.GameObject.AddComponent<BaseButton>();
        var switchButton = holder.GameObject.AddComponent<SwitchButton>();
        switchButton.EnabledContent = on.GameObject;
        switchButton.DisabledContent = off.GameObject;
        switchButton.LockContent = locked.GameObject;
        if (aLocked)
        {
            switchButton.SwitchButtonMode = SwitchButtonModeId.Lock;
        }

        button.Clicked += switchButton.OnButtonClick;
        return switchButton;
    }

    /// <summary>A padlock drawn from shapes.</summary>
    public static void Padlock(Transform aParent, Vector2 aAt)
    {
        var node = Widgets.Node("Padlock", aParent, _centre, aAt, new Vector2(90));
        Widgets.Shape("Shackle", node.Transform, _centre, new Vector2(0, -22), new Vector2(56, 64), UIPalette.White.WithAlpha(0.55f), ImageShape.RoundedRectangle, 28);
        Widgets.Shape("Hole", node.Transform, _centre, new Vector2(0, -16), new Vector2(32, 44), UIPalette.Ink, ImageShape.RoundedRectangle, 16);
        Widgets.Shape("Body", node.Transform, _centre, new Vector2(0, 16), new Vector2(80, 58), UIPalette.White.WithAlpha(0.6f), ImageShape.RoundedRectangle, 14);
        Widgets.Shape("Key", node.Transform, _centre, new Vector2(0, 14), new Vector2(14, 24), UIPalette.Ink, ImageShape.RoundedRectangle, 7);
    }

    /// <summary>Three small dots between two tab slots on the pad (shown with the inactive tabs).</summary>
    private static GameObject Dots(Transform aParent, float aX)
    {
        var node = Widgets.Node("Dots", aParent, new Vector2(0.5f, 1), new Vector2(aX, -116), new Vector2(20, 80));
        for (var i = 0; i < 3; i++)
        {
            Widgets.Shape("Dot" + i, node.Transform, _centre, new Vector2(0, (i - 1) * 24), new Vector2(10), UIPalette.White.WithAlpha(0.25f), ImageShape.Ellipse);
        }

        return node.GameObject;
    }
}
