using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;

namespace Game.Scripts;

/// <summary>
/// Builds the HUD's hint and skip buttons into its helper group and the hint offer popup under the
/// screen registry. Each button shows one face at a time (free count, advertisement, reserved) and
/// greys out while switched off.
/// </summary>
public static class HintScreens
{
    /// <summary>Drawing order of the hint offer popup: with the other popups, above the HUD.</summary>
    public const int PopupSortOrder = 300;

    private static readonly Vector2 _centre = new(0.5f);
    private static readonly Vector2 _buttonSize = new(400, 150);

    /// <summary>Puts the hint button into the HUD's helper group, at its left end (the skip button is at the right).</summary>
    public static void AddHintButton(InGameController aHud)
    {
        if (aHud.Helpers is not null)
        {
            aHud.HintSystem = BuildHint(aHud.Helpers.Transform);
        }
    }

    private static HintSystem BuildHint(Transform aGroup)
    {
        var node = Widgets.Node("HintSystem", aGroup, new Vector2(0, 0.5f), new Vector2(200, 0), _buttonSize);
        var hint = node.GameObject.AddComponent<HintSystem>();
        var button = SwitchFace(node.Transform, "ButtonHint", UIPalette.Gold, UIPalette.GoldDeep, "HINT", out var switchButton);
        Bulb(button.Transform, new Vector2(-125, -4), 0.55f);
        hint.SwitchButtonHint = switchButton;
        hint.FreeContent = CountBadge(button.Transform, out var count);
        hint.TextFreeCount = count;
        hint.AdContent = AdBadge(button.Transform);
        var reserv = Widgets.Shape("ReservContent", button.Transform, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(96, 96), UIPalette.Green, ImageShape.Ellipse);
        Widgets.Label("Go", reserv.Transform, _centre, new Vector2(0, -2), new Vector2(90, 80), "GO", 42, UIPalette.White, UIPalette.GreenDeep);
        reserv.GameObject.SetActive(false);
        hint.ReservContent = reserv.GameObject;
        return hint;
    }

    /// <summary>A chunky button with a switch: its off look is a grey veil over the whole button.</summary>
    private static Button SwitchFace(Transform aParent, string aName, Color aFace, Color aEdge, string aCaption, out SwitchButton aSwitch)
    {
        var button = Widgets.ChunkyButton(aName, aParent, _centre, Vector2.Zero, _buttonSize, aFace, aEdge, aCaption, 64, 56);
        aSwitch = button.GameObject.AddComponent<SwitchButton>();
        var veil = Widgets.Shape("DisabledContent", button.Transform, _centre, new Vector2(0, 5), _buttonSize + new Vector2(8, 18), UIPalette.InkSoft.WithAlpha(0.6f), ImageShape.RoundedRectangle, 56);
        veil.GameObject.SetActive(false);
        aSwitch.DisabledContent = veil.GameObject;
        aSwitch.EnabledContent = Widgets.Node("EnabledContent", button.Transform, _centre, Vector2.Zero, _buttonSize).GameObject;
        return button;
    }

    private static GameObject CountBadge(Transform aButton, out Text aCount)
    {
        var badge = Widgets.Shape("FreeContent", aButton, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(96, 96), UIPalette.Coral, ImageShape.Ellipse);
        aCount = Widgets.Label("TextFreeCount", badge.Transform, _centre, new Vector2(0, -2), new Vector2(90, 80), "0", 54, UIPalette.White, UIPalette.CoralDeep);
        return badge.GameObject;
    }

    private static GameObject AdBadge(Transform aButton)
    {
        var badge = Widgets.Shape("AdContent", aButton, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(110, 80), UIPalette.Ink, ImageShape.RoundedRectangle, 22);
        Widgets.Label("Ad", badge.Transform, _centre, new Vector2(0, -2), new Vector2(100, 70), "AD", 44, UIPalette.White);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>A light bulb: a gold glass, a white shine and a grey screw base.</summary>
    private static RectTransform Bulb(Transform aParent, Vector2 aPosition, float aScale)
    {
        var bulb = Widgets.Node("Bulb", aParent, _centre, aPosition, new Vector2(160, 220) * aScale);
        var glass = Widgets.Shape("Glass", bulb.Transform, _centre, new Vector2(0, -20) * aScale, new Vector2(150, 150) * aScale, Color.Hex("#FFF3B0"), ImageShape.Ellipse);
        Widgets.Shape("Shine", glass.Transform, _centre, new Vector2(-30, -30) * aScale, new Vector2(40, 40) * aScale, UIPalette.White, ImageShape.Ellipse);
        Widgets.Shape("Base", bulb.Transform, _centre, new Vector2(0, 70) * aScale, new Vector2(70, 50) * aScale, UIPalette.InkSoft, ImageShape.RoundedRectangle, 10 * aScale);
        return bulb;
    }

    /// <summary>The hint offer: a pulsing bulb, the pack size and "+3 SOLUTIONS", a get button with its advertisement badge and a close button.</summary>
    public static HintPopupController BuildHintPopup(Transform aRegistry)
    {
        var root = new GameObject("HintPopupController", aRegistry);
        root.AddComponent<Canvas>().SortOrder = PopupSortOrder;
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<HintPopupController>();
        var view = Widgets.Fill("View", root.Transform).GameObject.AddComponent<TutorialHintView>();
        Widgets.Cover("Dim", view.Transform, UIPalette.Dim, true);
        var panel = Widgets.Panel("Panel", view.Transform, _centre, Vector2.Zero, new Vector2(840, 900), UIPalette.Panel);
        var face = panel.Transform;
        Widgets.Label("Title", face, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(760, 100), "Stuck?", 84, UIPalette.Ink);
        Widgets.Label("Subtitle", face, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(760, 70), "Watch a video for a pack of hints", 44, UIPalette.InkSoft);
        var bulb = Bulb(face, new Vector2(-120, -20), 1.3f);
        popup.ImageHint = bulb.Transform;
        var count = Widgets.Shape("Count", face, _centre, new Vector2(150, -40), new Vector2(150, 150), UIPalette.Coral, ImageShape.Ellipse);
        popup.IconRewardText = Widgets.Label("IconRewardText", count.Transform, _centre, new Vector2(0, -2), new Vector2(140, 120), "3", 84, UIPalette.White, UIPalette.CoralDeep);
        popup.PrizeRewardText = Widgets.Label("PrizeRewardText", face, _centre, new Vector2(0, 160), new Vector2(760, 90), "+3 SOLUTIONS", 64, UIPalette.GreenDeep);
        var get = Widgets.ChunkyButton("ButtonGet", face, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(560, 150), UIPalette.Green, UIPalette.GreenDeep, "GET", 70, 56);
        AdBadge(get.Transform).SetActive(true);
        popup.ButtonGet = get;
        popup.ButtonClose = Widgets.ChunkyButton("ButtonClose", face, new Vector2(1, 0), new Vector2(-20, 20), new Vector2(110, 110), UIPalette.Coral, UIPalette.CoralDeep, "X", 56, 55);
        return popup;
    }
}
