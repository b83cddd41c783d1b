/*
 * Assembles the challenge tab as a widget tree in code and hands the pieces to the components that
 * run it. Build makes the root and the switch container, then runs Kind once for hard and once for
 * epic. Kind adds the sub-tab button, the grid, the icons and a progress bar, and Icon puts its
 * five looks together through Look, Bug, Pill and PlaySign. The class keeps no state between
 * calls: the result lives in the created objects and the component fields filled here. The root,
 * the selector panels, the row template and the looks are left inactive, so other code has to
 * switch them on.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Components;
using Kelvane.Integrations.Config;

namespace Game.Scripts.UI;

/// <summary>
/// Builds the challenge tab: a cream panel with its ribbon, the HARD and EPIC sub-tab buttons with
/// their badges, and one panel per kind holding a grid of level icons (a template row copied for
/// every three levels) and the kind's progress bar; the epic panel shows the hard kind's progress
/// while it is closed.
/// </summary>
public static class ChallengeScreens
{
    /// <summary>Level icons in one row of the grid.</summary>
    public const int IconsPerRow = 3;

    /// <summary>Size of one level icon, in canvas units.</summary>
    public static readonly Vector2 IconSize = new(290, 240);

    /// <summary>
    /// As an anchor this is the middle of the parent, so the offset that follows is measured from
    /// there, with x to the right and y down.
    /// </summary>
    private static readonly Vector2 _centre = new(0.5f);

    /// <summary>Builds the tab's panel under <paramref name="aParent"/> (the challenge composite); prices are paid from <paramref name="aCashBar"/>.</summary>
    public static ChallengeLevelSystem Build(Transform aParent, CashBarCanvas? aCashBar, out GameObject aCloseButton)
    {
        var root = Widgets.Fill("ChallengeLevelSystem", aParent);
        var system = root.GameObject.AddComponent<ChallengeLevelSystem>();
        var panel = ShopScreens.MenuPanel(root.Transform, "CHALLENGE", UIPalette.Blue, UIPalette.BlueDeep);
        aCloseButton = ShopScreens.CloseButton(panel.Transform);

        var switchRoot = Widgets.Fill("SwitchSystem", panel.Transform);
        // Goes on the direct parent of the composites that Kind creates, so it has to exist before
        // the two calls below.
        system.SwitchSystem = switchRoot.GameObject.AddComponent<SwitchSystem>();

        // The offsets of -170 and 170 put the two sub-tab buttons 340 units apart, centre to
        // centre, on both sides of the middle.
        var hard = Kind<HardChallengeSelectorSystem>(switchRoot.Transform, ChallengeId.HardLevel, "HARD", new Vector2(-170, 0), aCashBar);
        var epic = Kind<EpicChallengeSelectorSystem>(switchRoot.Transform, ChallengeId.EpicLevel, "EPIC", new Vector2(170, 0), aCashBar);
        // Parented to the epic selector's own panel, so it is shown and hidden together with that
        // panel. The y of 560 places it lower than the kind's own bar, which Kind creates at 0.
        epic.HardProgress = Progress(epic.Transform, "HardProgress", "Pass every hard level to open these", UIPalette.Blue, 560);
        system.SelectorSystemList = [hard, epic];

        // The hearts a replay costs, where the menu keeps the place of a heart bar.
        system.HeartBar = LevelMenuScreens.BuildHeartBar("HeartBar", root.Transform, new Vector2(1, 0), new Vector2(-230, 110));
        // Both selectors share one heart bar. It hangs under the root and not under a selector
        // panel, so a change of sub-tab doesn't hide it.
        hard.HeartBar = system.HeartBar;
        epic.HeartBar = system.HeartBar;
        root.GameObject.SetActive(false);
        return system;
    }

    /// <summary>
    /// Shared by both kinds: T picks the selector component and names the panel, while aKind names
    /// the composite and is written to both the button and the selector, which keeps the two in
    /// agreement.
    /// </summary>
    private static T Kind<T>(Transform aSwitches, ChallengeId aKind, string aCaption, Vector2 aOffset, CashBarCanvas? aCashBar) where T : BaseChallengeSelectorSystem, new()
    {
        var composite = Widgets.Fill(aKind.ToString(), aSwitches);
        composite.GameObject.AddComponent<SwitchComposit>();
        var button = ShopScreens.SubTabButton<ChallengeButton>(composite.Transform, aCaption, aOffset);
        button.ChallengesId = aKind;
        var badge = Widgets.Shape("Badge", button.Transform, new Vector2(1, 0), new Vector2(-14, 10), new Vector2(64), UIPalette.Coral, ImageShape.Ellipse);
        button.TextCountAvailableLevels = Widgets.Label("Count", badge.Transform, _centre, new Vector2(0, -2), new Vector2(60), "0", 40, UIPalette.White);
        // Holds the whole badge object and not just its image, so switching it also hides the
        // count label inside.
        button.ImageCountLevel = badge.GameObject;
        badge.GameObject.SetActive(false);

        var panel = Widgets.Fill(typeof(T).Name, composite.Transform);
        var selector = panel.GameObject.AddComponent<T>();
        selector.ChallengesId = aKind;
        selector.CashBarCanvas = aCashBar;

        // The icon height is passed on as 240, so a change of IconSize reaches the grid as well as
        // the tiles.
        var row = ShopScreens.IconGrid(panel.Transform, 830, 1240, IconSize.Y, 22, 20, out var scroll);
        selector.ScrollRect = scroll;
        for (var i = 0; i < IconsPerRow; i++)
        {
            Icon(row.Transform, i);
        }

        row.GameObject.SetActive(false);
        selector.IconLineTemplate = row.GameObject;
        // IconGrid gives back a row and a scroll view but not their container, so the container is
        // taken from the row's parent. The progress bar thus becomes a sibling of the row
        // template.
        selector.MyProgress = Progress(row.Transform.Parent!, "Progress", "Passed", UIPalette.Green, 0);
        panel.GameObject.SetActive(false);
        return selector;
    }

    /// <summary>A progress bar: a caption, a track with its fill and "2 / 10", or the complete look.</summary>
    private static ChallengeProgressController Progress(Transform aParent, string aName, string aCaption, Color aFill, float aY)
    {
        var node = Widgets.Node(aName, aParent, new Vector2(0.5f, 0), new Vector2(0, aY), new Vector2(900, 150));
        var progress = node.GameObject.AddComponent<ChallengeProgressController>();
        // The running and the complete look fill the same node and would overlap. The complete one
        // is switched off below, so a new bar starts in its running look.
        var running = Widgets.Fill("ProgressContent", node.Transform);
        Widgets.Label("Caption", running.Transform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(880, 60), aCaption, 44, UIPalette.InkSoft);
        Widgets.Shape("Track", running.Transform, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(700, 56), UIPalette.Ink.WithAlpha(0.1f), ImageShape.RoundedRectangle, 28);
        // Has the same place and size as the track and comes after it, so at its built width of
        // 700 it covers the track and reads as full until the controller changes it.
        progress.Bar = Widgets.Shape("Bar", running.Transform, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(700, 56), aFill, ImageShape.RoundedRectangle, 28);
        progress.ProgressText = Widgets.Label("ProgressText", running.Transform, new Vector2(0.5f, 0), new Vector2(0, 98), new Vector2(400, 56), "0 / 0", 40, UIPalette.Ink);
        progress.ProgressContent = running.GameObject;
        var complete = Widgets.Fill("CompleteContent", node.Transform);
        Widgets.Shape("Pill", complete.Transform, _centre, Vector2.Zero, new Vector2(640, 110), UIPalette.Gold, ImageShape.RoundedRectangle, 55);
        Widgets.Label("Text", complete.Transform, _centre, new Vector2(0, -2), new Vector2(620, 90), "ALL PASSED!", 64, UIPalette.White, UIPalette.GoldDeep);
        progress.CompleteContent = complete.GameObject;
        complete.GameObject.SetActive(false);
        return progress;
    }

    /// <summary>One level icon: a tile with its number and a look per mode.</summary>
    private static void Icon(Transform aRow, int aIndex)
    {
        // Position zero is used for any aIndex, which goes into the name alone; spreading the
        // tiles out is left to the row.
        var tile = Widgets.Node("Icon" + aIndex, aRow, Vector2.Zero, Vector2.Zero, IconSize);
        var icon = tile.GameObject.AddComponent<IconLevelChallenge>();
        var face = tile.GameObject.AddComponent<Image>();
        // The image stays invisible and serves as the button's target graphic over the full tile,
        // whichever look is showing.
        face.Color = Color.Clear;
        var button = tile.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        tile.GameObject.AddComponent<BaseButton>().KoeffDownScale = 1.04f;
        icon.Button = button;

        var locked = Look(tile.Transform, ChallengeLevelIconModeId.Lock, UIPalette.Ink.WithAlpha(0.08f));
        MenuScreens.Padlock(locked.Icon!.Transform, new Vector2(0, -30));
        // Caption and number form one line: the caption's box spans -115 to 35 from the middle and
        // the number's 11 to 101, so the pair reads like "LEVEL 12".
        var needs = Widgets.Label("Needs", locked.Icon.Transform, new Vector2(0.5f, 1), new Vector2(-40, -40), new Vector2(150, 44), "LEVEL", 32, UIPalette.InkSoft);
        locked.ReachLevel = Widgets.Label("ReachLevel", locked.Icon.Transform, new Vector2(0.5f, 1), new Vector2(56, -40), new Vector2(90, 44), "0", 38, UIPalette.Ink);
        needs.RaycastTarget = false;

        var closed = Look(tile.Transform, ChallengeLevelIconModeId.Close, UIPalette.White);
        Bug(closed.Icon!.Transform, 0.55f);
        Pill(closed, UIPalette.Orange);

        var open = Look(tile.Transform, ChallengeLevelIconModeId.Open, UIPalette.White);
        Bug(open.Icon!.Transform, 1f);
        PlaySign(open.Icon.Transform);
        Pill(open, UIPalette.Green);

        var failed = Look(tile.Transform, ChallengeLevelIconModeId.Failed, UIPalette.Sky);
        Bug(failed.Icon!.Transform, 1f);
        Widgets.Picture("Heart", failed.Icon.Transform, new Vector2(1, 0), new Vector2(-44, 44), new Vector2(56), UITextures.Heart);
        Pill(failed, UIPalette.Green);

        // Gets no pill, like the locked look, so Coins and ImageCoin are not set on these two
        // items. Code that writes a price has to allow for that.
        var passed = Look(tile.Transform, ChallengeLevelIconModeId.Passed, UIPalette.Gold);
        Widgets.Picture("Star", passed.Icon!.Transform, _centre, new Vector2(0, 0), new Vector2(150), UITextures.Star);

        icon.ListIconLevelChallengeItem = [locked, closed, open, failed, passed];
        // Belongs to the tile and not to a look, so it stays visible when the look changes, and it
        // is added last to lie on top.
        var number = Widgets.Shape("Number", tile.Transform, new Vector2(0, 0), new Vector2(44, 44), new Vector2(64), UIPalette.Ink.WithAlpha(0.82f), ImageShape.Ellipse);
        icon.TextNumber = Widgets.Label("TextNumber", number.Transform, _centre, new Vector2(0, -2), new Vector2(60), "1", 38, UIPalette.White);
    }

    /// <summary>
    /// The returned item pairs the mode with its content object, and Icon is set in every case,
    /// which is why callers may use it with "!". The content starts inactive, so a tile shows just
    /// its number until a mode is applied.
    /// </summary>
    private static IconLevelChallengeItem Look(Transform aTile, ChallengeLevelIconModeId aMode, Color aFace)
    {
        var content = Widgets.Fill(aMode.ToString(), aTile);
        Widgets.Shape("Face", content.Transform, _centre, Vector2.Zero, IconSize, aFace, ImageShape.RoundedRectangle, 40);
        Widgets.Shape("Shadow", content.Transform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(IconSize.X - 30, 10), UIPalette.Ink.WithAlpha(0.06f), ImageShape.RoundedRectangle, 5);
        content.GameObject.SetActive(false);
        return new IconLevelChallengeItem { Mode = aMode, Icon = content.GameObject };
    }

    /// <summary>The price or reward pill at the bottom of a look: a coin and the number.</summary>
    private static void Pill(IconLevelChallengeItem aLook, Color aColor)
    {
        var pill = Widgets.Shape("CoinsPill", aLook.Icon!.Transform, new Vector2(0.5f, 1), new Vector2(0, -38), new Vector2(180, 56), aColor, ImageShape.RoundedRectangle, 28);
        aLook.ImageCoin = Widgets.Coin("Coin", pill.Transform, new Vector2(0, 0.5f), new Vector2(28, 0), 50);
        // Moved 18 to the right to make room for the coin: in the 180 wide pill the coin covers 3
        // to 53 and this box 48 to 168.
        aLook.Coins = Widgets.Label("Coins", pill.Transform, _centre, new Vector2(18, -2), new Vector2(120, 50), "0", 40, UIPalette.White);
    }

    /// <summary>A ladybug seen from above, drawn from shapes: red shell with black spots, black head.</summary>
    private static void Bug(Transform aLook, float aAlpha)
    {
        var bug = Widgets.Node("Ladybug", aLook, _centre, new Vector2(0, -24), new Vector2(140));
        // Comes before the shell, which then hides the lower part of the head: the head spans -69
        // to -23 and the shell starts at -50.
        Widgets.Shape("Head", bug.Transform, _centre, new Vector2(0, -46), new Vector2(58, 46), Color.Hex("#15151A").WithAlpha(aAlpha), ImageShape.Ellipse);
        Widgets.Shape("Shell", bug.Transform, _centre, new Vector2(0, 6), new Vector2(104, 112), Color.Hex("#E3261E").WithAlpha(aAlpha), ImageShape.Ellipse);
        Widgets.Shape("Seam", bug.Transform, _centre, new Vector2(0, 8), new Vector2(5, 104), Color.Hex("#15151A").WithAlpha(aAlpha), ImageShape.Rectangle);
        // Three pairs mirrored about the seam at x = 0, so a moved spot needs its partner moved
        // too.
        Vector2[] spots = [new(-26, -14), new(26, -14), new(-32, 22), new(32, 22), new(-14, 46), new(14, 46)];
        foreach (var spot in spots)
        {
            Widgets.Shape("Spot", bug.Transform, _centre, spot, new Vector2(22), Color.Hex("#15151A").WithAlpha(aAlpha), ImageShape.Ellipse);
        }
    }

    /// <summary>A round play sign in the corner of a bought level.</summary>
    private static void PlaySign(Transform aLook)
    {
        var disc = Widgets.Shape("Play", aLook, new Vector2(1, 0), new Vector2(-44, 44), new Vector2(60), UIPalette.Green, ImageShape.Ellipse);
        Widgets.Label("Arrow", disc.Transform, _centre, new Vector2(3, -2), new Vector2(56), "\u25B6", 34, UIPalette.White);
    }
}
