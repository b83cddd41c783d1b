using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;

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

    private static readonly Vector2 Centre = new(0.5f);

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

        menu.CashBarCanvas = HudScreens.BuildCashBar("CashBar", view.Transform, Vector2.Zero, new Vector2(40, 110), null);
        Widgets.Node("HeartBarSlot", view.Transform, new Vector2(1, 0), new Vector2(-230, 110), new Vector2(380, 110));

        var pad = Widgets.Panel("ButtonPad", view.Transform, new Vector2(0.5f, 1), new Vector2(0, -115), new Vector2(1060, 200), UIPalette.Ink.WithAlpha(0.9f), 60);
        menu.ButtonPad = pad.Transform.Parent!.GameObject;
        menu.FakeButtons = [Dots(view.Transform, -172), Dots(view.Transform, 172)];

        var switches = Widgets.Fill("MainSwitchSystem", view.Transform);
        menu.MainSwitchSystem = switches.GameObject.AddComponent<SwitchSystem>();

        var shop = Composite(switches.Transform, MainMenuTabId.Shop);
        TabButton(shop, TabSlots[1], "SHOP", UIPalette.Green, UIPalette.GreenDeep, t => Widgets.Coin("Glyph", t, Centre, new Vector2(0, -26), 82));
        menu.ShopSystem = ShopScreens.Build(shop, menu.CashBarCanvas, out var closeShop);
        menu.ButtonExitShop = closeShop;
        return menu;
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

        var on = Widgets.Node("On", holder.Transform, Centre, new Vector2(0, -18), size);
        Widgets.Shape("Edge", on.Transform, Centre, new Vector2(0, 10), size, aEdge, ImageShape.RoundedRectangle, 48);
        Widgets.Shape("Face", on.Transform, Centre, Vector2.Zero, size, aFace, ImageShape.RoundedRectangle, 48);
        Widgets.Shape("Shine", on.Transform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(280, 40), Color.White.WithAlpha(0.22f), ImageShape.RoundedRectangle, 20);
        aGlyph(on.Transform);
        Widgets.Label("Caption", on.Transform, Centre, new Vector2(0, 48), new Vector2(300, 56), aCaption, 46, UIPalette.White, aEdge);

        var off = Widgets.Node("Off", holder.Transform, Centre, Vector2.Zero, size);
        Widgets.Shape("Face", off.Transform, Centre, Vector2.Zero, size - new Vector2(20), UIPalette.White.WithAlpha(0.1f), ImageShape.RoundedRectangle, 44);
        aGlyph(off.Transform);
        Widgets.Label("Caption", off.Transform, Centre, new Vector2(0, 48), new Vector2(300, 56), aCaption, 42, UIPalette.White.WithAlpha(0.75f));

        var locked = Widgets.Node("Lock", holder.Transform, Centre, Vector2.Zero, size);
        Widgets.Shape("Face", locked.Transform, Centre, Vector2.Zero, size - new Vector2(20), UIPalette.White.WithAlpha(0.06f), ImageShape.RoundedRectangle, 44);
        Padlock(locked.Transform, new Vector2(0, -22));
        Widgets.Label("Caption", locked.Transform, Centre, new Vector2(0, 48), new Vector2(300, 56), aCaption, 42, UIPalette.White.WithAlpha(0.4f));
        locked.GameObject.SetActive(false);

        var button = holder.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        holder.GameObject.AddComponent<ButtonPop>();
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
        var node = Widgets.Node("Padlock", aParent, Centre, aAt, new Vector2(90));
        Widgets.Shape("Shackle", node.Transform, Centre, new Vector2(0, -22), new Vector2(56, 64), UIPalette.White.WithAlpha(0.55f), ImageShape.RoundedRectangle, 28);
        Widgets.Shape("Hole", node.Transform, Centre, new Vector2(0, -16), new Vector2(32, 44), UIPalette.Ink, ImageShape.RoundedRectangle, 16);
        Widgets.Shape("Body", node.Transform, Centre, new Vector2(0, 16), new Vector2(80, 58), UIPalette.White.WithAlpha(0.6f), ImageShape.RoundedRectangle, 14);
        Widgets.Shape("Key", node.Transform, Centre, new Vector2(0, 14), new Vector2(14, 24), UIPalette.Ink, ImageShape.RoundedRectangle, 7);
    }

    /// <summary>Three small dots between two tab slots on the pad (shown with the inactive tabs).</summary>
    private static GameObject Dots(Transform aParent, float aX)
    {
        var node = Widgets.Node("Dots", aParent, new Vector2(0.5f, 1), new Vector2(aX, -116), new Vector2(20, 80));
        for (var i = 0; i < 3; i++)
        {
            Widgets.Shape("Dot" + i, node.Transform, Centre, new Vector2(0, (i - 1) * 24), new Vector2(10), UIPalette.White.WithAlpha(0.25f), ImageShape.Ellipse);
        }

        return node.GameObject;
    }
}
