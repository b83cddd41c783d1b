/*
 * Creates the chest board and the get-hat popup from code and connects their widgets to the
 * controllers that run them. AddTo calls BuildBoard and then BuildHatPopup; both start with Root
 * for a canvas of their own and share BuildHatPlace and AdBadge. The board adds nine chests, the
 * key bar and the three-keys offer, and BuildChest ends by giving the chest its idle, open and
 * close animations. Besides fixed sizes and colours the class holds no state, so parts reach the
 * game code through component fields or the object tree. Sibling order matters throughout, as
 * later widgets are drawn over earlier ones.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.GameMeta.HatChest;
using Game.Scripts.Components;

namespace Game.Scripts.UI;

/// <summary>
/// Builds the chest board (a treasure room: the hat place under a ribbon, nine chests, the key bar,
/// the get-three-keys and continue buttons) and the get-hat popup, in the look of the other screens.
/// </summary>
public static class ChestScreens
{
    /// <summary>Drawing order of the chest board: above the menu, below the add-coins popup.</summary>
    public const int ChestSortOrder = 270;

    /// <summary>Drawing order of the get-hat popup, over the board.</summary>
    public const int HatPopupSortOrder = 280;

    /// <summary>Chests of the board, three by three.</summary>
    public const int ChestCount = 9;

    /// <summary>Keys the bar can hold.</summary>
    public const int KeyCells = 3;

    private static readonly Vector2 _centre = new(0.5f);
    /// <summary>
    /// Sets the tap area, the red backing and the glows. The body and the lid have fixed measures
    /// of their own and don't follow a change here. With grid steps of 320 by 240 it leaves gaps of
    /// 60 and 25 between chests.
    /// </summary>
    private static readonly Vector2 _chestSize = new(260, 215);
    private static readonly Color _chestWood = Color.Hex("#B5703A");
    /// <summary>
    /// The darker wood colours the edge of the lid and the slot inside the body, which sets both
    /// off from the lighter faces.
    /// </summary>
    private static readonly Color _chestWoodDeep = Color.Hex("#7E4A22");
    private static readonly Color _backdrop = Color.Hex("#2C2452");

    /// <summary>Builds both screens under <paramref name="aRegistry"/>, in registration order.</summary>
    public static void AddTo(Transform aRegistry)
    {
        // The returned controllers are dropped, so from here on the screens are reached as
        // children of aRegistry, with the board ahead of the popup.
        BuildBoard(aRegistry);
        BuildHatPopup(aRegistry);
    }

    /// <summary>
    /// The controller sits on the root and ViewUI on a child that holds all the widgets, so the
    /// visible part can be switched without touching the controller's own object.
    /// </summary>
    public static ChestPopupController BuildBoard(Transform aRegistry)
    {
        var root = Root("ChestPopupController", aRegistry, ChestSortOrder);
        var board = root.AddComponent<ChestPopupController>();
        var view = Widgets.Fill("View", root.Transform).GameObject.AddComponent<ViewUI>();
        Widgets.Cover("_backdrop", view.Transform, _backdrop, true);
        Widgets.Shape("Glow", view.Transform, new Vector2(0.5f, 0), new Vector2(0, 470), new Vector2(1100, 900), UIPalette.Gold.WithAlpha(0.07f), ImageShape.Ellipse);

        board.CashBar = HudScreens.BuildCashBar("CashBar", view.Transform, Vector2.Zero, new Vector2(40, 110), null);
        var ribbon = Widgets.Panel("Ribbon", view.Transform, new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(760, 130), UIPalette.Orange, 56);
        Widgets.Label("Title", ribbon.Transform, _centre, new Vector2(0, -4), new Vector2(720, 100), "TREASURE CHESTS", 74, UIPalette.White, UIPalette.OrangeDeep);

        // Centred at y 470 like the glow above, so the two have to be moved together.
        board.HatRewardPlace = BuildHatPlace(view.Transform, new Vector2(0, 470), 240);

        var grid = Widgets.Node("Chests", view.Transform, new Vector2(0.5f, 0), new Vector2(0, 975), new Vector2(1000, 720));
        for (var i = 0; i < ChestCount; i++)
        {
            // Turns the index into a column (i % 3) and a row (i / 3), both shifted to -1, 0 or 1
            // around the middle. Chest 0 lands at (-320, -240), chest 4 at (0, 0) and chest 5 at
            // (320, 0). The threes are fixed, so a larger ChestCount would add rows below the
            // grid's area.
            var at = new Vector2(((i % 3) - 1) * 320, ((i / 3) - 1) * 240);
            BuildChest(grid.Transform, "Chest" + (i + 1), at);
        }

        board.KeyBar = BuildKeyBar(view.Transform, new Vector2(0, 1400));
        board.TextTapOpen = Widgets.Label("TextTapOpen", view.Transform, new Vector2(0.5f, 0), new Vector2(0, 1505), new Vector2(900, 70), "Tap a chest to open it!", 52, UIPalette.White, UIPalette.Ink).GameObject;
        // Takes the same spot as the tap hint, so the two texts would overlap if shown together;
        // this one starts hidden.
        var notReady = Widgets.Label("TextAdNotReady", view.Transform, new Vector2(0.5f, 0), new Vector2(0, 1505), new Vector2(960, 70), "Video not ready yet, try again soon", 46, UIPalette.Coral, UIPalette.Ink).GameObject;
        notReady.SetActive(false);
        board.TextAdNotReady = notReady;

        board.SystButtonGet3Keys = BuildGet3Keys(view.Transform, new Vector2(0, 1595));
        // The continue button stands clear of the banner, which stays on the screen over the board.
        var close = Widgets.ChunkyButton("ButtonClose", view.Transform, new Vector2(0.5f, 0), new Vector2(0, HudScreens.BannerZoneTop - 24 - 60), new Vector2(520, 120), UIPalette.Green, UIPalette.GreenDeep, "CONTINUE", 64, 50);
        // Hidden at first, which leaves it to the controller to decide when the player may go on.
        // The 60 in its position is half its height, so its lower edge ends 24 units above the
        // banner zone.
        close.GameObject.SetActive(false);
        board.ButtonClose = close.GameObject;
        return board;
    }

    /// <summary>
    /// Follows the pattern of BuildBoard, with the controller on the root and the widgets in a
    /// ViewUI child. Offsets inside the panel count from the panel's edges, so moving the panel
    /// carries its content along.
    /// </summary>
    public static GetHatPopupController BuildHatPopup(Transform aRegistry)
    {
        var root = Root("GetHatPopupController", aRegistry, HatPopupSortOrder);
        var popup = root.AddComponent<GetHatPopupController>();
        var view = Widgets.Fill("View", root.Transform).GameObject.AddComponent<ViewUI>();
        Widgets.Cover("Dim", view.Transform, UIPalette.Dim, true);
        var panel = Widgets.Panel("Panel", view.Transform, _centre, new Vector2(0, -40), new Vector2(860, 1000), UIPalette.Panel);
        var face = panel.Transform;
        // With an offset of zero the ribbon is centred on the panel's top edge, so half of its 140
        // units stand out above it.
        var ribbon = Widgets.Panel("Ribbon", face, new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(560, 140), UIPalette.Blue, 56);
        Widgets.Label("Title", ribbon.Transform, _centre, new Vector2(0, -4), new Vector2(520, 110), "NEW HAT!", 86, UIPalette.White, UIPalette.BlueDeep);
        // Size 320 around y 380 covers 220 to 540 in the panel, which leaves the space from 595
        // down for the hat's name.
        popup.HatRewardPlace = BuildHatPlace(face, new Vector2(0, 380), 320);
        popup.TextHat = Widgets.Label("TextHat", face, new Vector2(0.5f, 0), new Vector2(0, 640), new Vector2(760, 90), "", 72, UIPalette.Ink);
        Widgets.Label("Offer", face, new Vector2(0.5f, 0), new Vector2(0, 715), new Vector2(760, 60), "Watch a video to keep it", 44, UIPalette.InkSoft);

        var get = Widgets.ChunkyButton("ButtonGetReward", face, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(520, 140), UIPalette.Green, UIPalette.GreenDeep, "GET IT", 70, 56);
        AdBadge(get.Transform, new Vector2(-20, 14));
        // Slightly larger than the button and 4 units lower: it covers -72 to 80 from the button's
        // middle, where the face ends at -70 and 70. Being the last child, it dims the caption
        // too.
        var grey = Widgets.Shape("NotReadyCover", get.Transform, _centre, new Vector2(0, 4), new Vector2(524, 152), UIPalette.Ink.WithAlpha(0.45f), ImageShape.RoundedRectangle, 56);
        grey.GameObject.SetActive(false);
        popup.ButtonGetReward = get.GameObject;
        var notice = Widgets.Label("TextAdNotReady", face, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(780, 60), "Video not ready yet, try again soon", 42, UIPalette.Coral).GameObject;
        notice.SetActive(false);
        var tester = root.AddComponent<RewardReadyTester>();
        // The notice and the cover are handed over as a pair for the not-ready case. The button is
        // not listed, so it stays in place under the cover, unlike in BuildGet3Keys, where another
        // face takes the button's place.
        tester.NotReadyObjects = [notice, grey.GameObject];
        popup.RewardReadyTester = tester;
        // Its centre is 10 units in from the panel's top right corner, so with a size of 110 it
        // overhangs both edges by 45.
        popup.ButtonClose = Widgets.ChunkyButton("ButtonClose", face, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(110, 110), UIPalette.Coral, UIPalette.CoralDeep, "X", 60, 55).GameObject;
        return popup;
    }

    /// <summary>
    /// A canvas per screen means that the sort order, and not the place under aRegistry, decides
    /// which screen lies on top: the popup's 280 beats the board's 270.
    /// </summary>
    private static GameObject Root(string aName, Transform aRegistry, int aSortOrder)
    {
        var root = new GameObject(aName, aRegistry);
        root.AddComponent<Canvas>().SortOrder = aSortOrder;
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    /// <summary>The hat place: rays and stars round a silhouette, a question mark, and the spot where the hat shows.</summary>
    private static HatRewardPlace BuildHatPlace(Transform aParent, Vector2 aAt, float aSize)
    {
        // Nearly all measures below are multiples of aSize, which lets the board use 240 and the
        // popup 320 with the same drawing.
        var node = Widgets.Node("HatRewardPlace", aParent, new Vector2(0.5f, 0), aAt, new Vector2(aSize));
        var place = node.GameObject.AddComponent<HatRewardPlace>();

        var rays = Widgets.Node("RaysEffect", node.Transform, _centre, Vector2.Zero, new Vector2(aSize * 2));
        for (var i = 0; i < 3; i++)
        {
            // The rings shrink from 2 to 1.55 to 1.1 times aSize while their alpha rises from 0.12
            // to 0.18 to 0.24. For aSize 240 that gives 480, 372 and 264 units. Largest first
            // keeps the smaller ones on top, so the glow grows stronger towards the middle.
            var ring = Widgets.Shape("Ray" + i, rays.Transform, _centre, Vector2.Zero, new Vector2(aSize * (2f - (i * 0.45f))), UIPalette.Gold.WithAlpha(0.12f + (i * 0.06f)), ImageShape.Ellipse);
            var pulse = ring.GameObject.AddComponent<Pulse>();
            // A different phase per ring keeps the three from swelling in step.
            pulse.Phase = i * 0.3f;
            pulse.Amount = 0.08f;
        }

        // The parent is switched off, not the rings, so one call shows or hides the whole effect.
        rays.GameObject.SetActive(false);
        place.RaysEffect = rays.GameObject;

        var stars = Widgets.Node("StarsEffect", node.Transform, _centre, Vector2.Zero, new Vector2(aSize));
        for (var i = 0; i < 6; i++)
        {
            // Six stars stand 60 degrees apart, starting at the right and going clockwise because
            // y points down. For aSize 240 the radius is 148.8, so star 1 lands at about (74,
            // 129).
            var angle = i * MathF.Tau / 6f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * aSize * 0.62f;
            // Even stars are larger than odd ones, 52.8 against 36 units for aSize 240, so the
            // sizes alternate around the circle.
            var star = Widgets.Picture("Star" + i, stars.Transform, _centre, at, new Vector2(aSize * (i % 2 == 0 ? 0.22f : 0.15f)), UITextures.Star);
            var pulse = star.GameObject.AddComponent<Pulse>();
            pulse.Phase = i * 0.17f;
            pulse.Amount = 0.3f;
            pulse.Rate = 1.4f;
        }

        stars.GameObject.SetActive(false);
        place.StarsEffect = stars.GameObject;

        var egg = Widgets.Shape("EggImage", node.Transform, _centre, new Vector2(0, 10), new Vector2(aSize * 0.78f, aSize * 0.86f), UIPalette.White.WithAlpha(0.14f), ImageShape.Ellipse);
        egg.GameObject.SetActive(false);
        place.EggImage = egg;
        // Stays active while the effects and the egg are off, so a new hat place starts out as a
        // question mark.
        place.QuationMark = Widgets.Label("QuationMark", node.Transform, _centre, new Vector2(0, -4), new Vector2(aSize), "?", aSize * 0.7f, UIPalette.Gold, UIPalette.GoldDeep);
        var target = Widgets.Node("HatTarget", node.Transform, _centre, Vector2.Zero, new Vector2(aSize)).GameObject.AddComponent<Image>();
        target.PreserveAspect = true;
        target.RaycastTarget = false;
        // The image is left active but fully transparent. Whatever shows a hat here has to set the
        // colour as well as the picture, or nothing appears.
        target.Color = Color.Clear;
        place.HatTarget = target;
        return place;
    }

    /// <summary>
    /// One chest: a wooden body with gold bands and a lid that lifts when it opens; inside, a coin
    /// pile or a hat; on it, the amount or the hat won, the advertisement badge, the red backing of a
    /// declined hat and the rising amount.
    /// </summary>
    private static Chest BuildChest(Transform aGrid, string aName, Vector2 aAt)
    {
        var node = Widgets.Node(aName, aGrid, _centre, aAt, _chestSize);
        var hit = node.GameObject.AddComponent<Image>();
        // An invisible image over the full 260 by 215 area is the button's target graphic, so a
        // tap between the drawn parts still has something to hit.
        hit.Color = Color.Clear;
        var chest = node.GameObject.AddComponent<Chest>();
        chest.Button = node.GameObject.AddComponent<Button>();
        chest.Button.TargetGraphic = hit;

        // Adding 20 to both dimensions makes it stand out 10 units on each side. It is created
        // first so that the chest is drawn over it.
        var red = Widgets.Shape("BackHatRedPlast", node.Transform, _centre, new Vector2(0, 10), _chestSize + new Vector2(20), UIPalette.Coral.WithAlpha(0.85f), ImageShape.RoundedRectangle, 40);
        red.GameObject.SetActive(false);
        chest.BackHatRedPlast = red.GameObject;
        var idle = Widgets.Shape("EffectIdle", node.Transform, _centre, new Vector2(0, 20), _chestSize * 1.15f, UIPalette.Gold.WithAlpha(0.22f), ImageShape.Ellipse);
        idle.GameObject.AddComponent<Pulse>().Amount = 0.06f;
        idle.GameObject.SetActive(false);
        chest.EffectIdle = idle.GameObject;
        // Flash and core share one parent, so a single switch turns on the whole opening effect.
        var burst = Widgets.Node("EffectOpen", node.Transform, _centre, new Vector2(0, -20), _chestSize * 1.4f);
        Widgets.Shape("Flash", burst.Transform, _centre, Vector2.Zero, _chestSize * 1.4f, UIPalette.Gold.WithAlpha(0.35f), ImageShape.Ellipse).GameObject.AddComponent<Pulse>().Amount = 0.12f;
        Widgets.Shape("Core", burst.Transform, _centre, new Vector2(0, 10), _chestSize * 0.8f, UIPalette.White.WithAlpha(0.45f), ImageShape.Ellipse);
        burst.GameObject.SetActive(false);
        chest.EffectOpen = burst.GameObject;

        var body = Widgets.Node("Body", node.Transform, _centre, new Vector2(0, 38), new Vector2(236, 132));
        Widgets.Shape("Shadow", body.Transform, _centre, new Vector2(0, 14), new Vector2(236, 132), UIPalette.Shadow, ImageShape.RoundedRectangle, 26);
        Widgets.Shape("Wood", body.Transform, _centre, Vector2.Zero, new Vector2(236, 132), _chestWood, ImageShape.RoundedRectangle, 26);
        // Sits at the top of the body, from -27 to -1 in chest units. The closed lid reaches down
        // to -6 and hides nearly all of it, so the dark opening appears once the lid lifts.
        Widgets.Shape("Inside", body.Transform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(200, 26), _chestWoodDeep, ImageShape.RoundedRectangle, 13);
        Widgets.Shape("BandL", body.Transform, _centre, new Vector2(-70, 0), new Vector2(26, 132), UIPalette.Gold, ImageShape.Rectangle);
        Widgets.Shape("BandR", body.Transform, _centre, new Vector2(70, 0), new Vector2(26, 132), UIPalette.Gold, ImageShape.Rectangle);

        // Coins and hat come after the body and before the lid. The lid is thus drawn over the
        // reward, which comes into view as the lid goes up. Both start hidden, since a chest holds
        // one or the other.
        var coins = Widgets.Node("CoinsRewardImage", node.Transform, _centre, new Vector2(0, -30), new Vector2(180, 110));
        Widgets.Coin("Coin1", coins.Transform, _centre, new Vector2(-44, 14), 84);
        Widgets.Coin("Coin2", coins.Transform, _centre, new Vector2(44, 14), 84);
        Widgets.Coin("Coin3", coins.Transform, _centre, new Vector2(0, -16), 96);
        coins.GameObject.SetActive(false);
        chest.CoinsRewardImage = coins.GameObject;
        var hat = Widgets.Node("HatRewardImage", node.Transform, _centre, new Vector2(0, -44), new Vector2(170)).GameObject.AddComponent<Image>();
        hat.PreserveAspect = true;
        // Takes the picture out of hit testing, so that it can't catch a tap meant for the chest's
        // button below it.
        hat.RaycastTarget = false;
        hat.GameObject.SetActive(false);
        chest.HatRewardImage = hat;

        // A node of its own, because the animations move and scale the lid apart from the body. At
        // rest it spans -90 to -6 and overlaps the body, which begins at -28.
        var lid = Widgets.Node("Lid", node.Transform, _centre, new Vector2(0, -48), new Vector2(248, 84));
        Widgets.Shape("Wood", lid.Transform, _centre, Vector2.Zero, new Vector2(248, 84), _chestWoodDeep, ImageShape.RoundedRectangle, 30);
        Widgets.Shape("Top", lid.Transform, _centre, new Vector2(0, -6), new Vector2(232, 64), _chestWood, ImageShape.RoundedRectangle, 26);
        // Uses the same x of -70 and 70 as the body's bands, so the bands run on from lid to body;
        // change them together.
        Widgets.Shape("BandL", lid.Transform, _centre, new Vector2(-70, 0), new Vector2(26, 84), UIPalette.Gold, ImageShape.Rectangle);
        Widgets.Shape("BandR", lid.Transform, _centre, new Vector2(70, 0), new Vector2(26, 84), UIPalette.Gold, ImageShape.Rectangle);
        Widgets.Shape("Lock", lid.Transform, new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(46, 50), UIPalette.GoldDeep, ImageShape.RoundedRectangle, 10);
        Widgets.Shape("Keyhole", lid.Transform, new Vector2(0.5f, 1), new Vector2(0, 8), new Vector2(12, 20), UIPalette.Ink, ImageShape.RoundedRectangle, 6);

        chest.TextCoinsRewarded = Widgets.Label("TextCoinsRewarded", node.Transform, _centre, new Vector2(0, 50), new Vector2(230, 70), "+0", 60, UIPalette.White, UIPalette.Ink);
        chest.TextCoinsRewarded.GameObject.SetActive(false);
        // Placed almost exactly where the coin amount is, as the two are alternative results on an
        // opened chest.
        var small = Widgets.Node("HatRewarded", node.Transform, _centre, new Vector2(0, 52), new Vector2(96)).GameObject.AddComponent<Image>();
        small.PreserveAspect = true;
        small.RaycastTarget = false;
        small.GameObject.SetActive(false);
        chest.HatRewarded = small;
        var ad = AdBadge(node.Transform, new Vector2(-14, 8));
        ad.SetActive(false);
        chest.AdImage = ad;
        chest.RewardCoinsPopup = Widgets.Label("RewardCoinsPopup", node.Transform, _centre, new Vector2(0, -90), new Vector2(260, 90), "+0", 78, UIPalette.Gold, UIPalette.Ink);
        chest.RewardCoinsPopup.GameObject.SetActive(false);

        // Comes last because the clips hold on to the chest's transform and the lid, which must
        // exist by then.
        AddAnimations(node.GameObject.AddComponent<Animator>(), node.Transform, lid);
        return chest;
    }

    /// <summary>The chest's states: a slow breath while idle, the lid lifting away, and the lid back down.</summary>
    private static void AddAnimations(Animator aAnimator, Transform aChest, RectTransform aLid)
    {
        // Read once, at build time. The clips compute the lid's position from this value and not
        // from its current one, so repeated or interrupted animations can't make the lid drift.
        var rest = aLid.AnchoredPosition;
        // Full travel of the lid: from its rest at y -48 it goes up to -128. Open and close share
        // the value, which makes their end poses match.
        const float lift = 80f;
        aAnimator.AddState(new AnimationClip(Chest.IdleState, 1.6f, (_, t) =>
        {
            // One full sine wave fits the clip's 1.6 seconds, so the loop restarts without a jump:
            // the scale is 1 at the start, 1.025 at 0.4 s, 0.975 at 1.2 s and 1 again at the end.
            var k = 1f + (0.025f * MathF.Sin(t / 1.6f * MathF.Tau));
            aChest.LocalScale = new Vector3(k, k, 1);
            // Puts the lid back in place and shape, so a chest that returns to idle from another
            // state doesn't keep a lifted lid.
            aLid.AnchoredPosition = rest;
            aLid.Transform.LocalScale = Vector3.One;
        }, true));
        aAnimator.AddState(new AnimationClip(Chest.OpenState, 0.55f, (_, t) =>
        {
            // Runs from 0 to 1 along a quarter sine, fast first and then slowing. At 0.225 s it is
            // about 0.71, which lifts the lid some 57 units. It reaches 1 at 0.45 s, and the Min
            // holds it there for the rest of the clip.
            var e = MathF.Sin(MathF.Min(1f, t / 0.45f) * MathF.PI * 0.5f);
            aLid.AnchoredPosition = rest - new Vector2(0, lift * e);
            // While rising, the lid becomes 6 % wider and shrinks to half its height, which reads
            // as tilting back.
            aLid.Transform.LocalScale = new Vector3(1f + (0.06f * e), 1f - (0.5f * e), 1);
            // A half sine over the whole clip: the chest swells to 1.08 at 0.275 s and is back to
            // 1 at the end.
            var pop = 1f + (0.08f * MathF.Sin(MathF.Min(1f, t / 0.55f) * MathF.PI));
            aChest.LocalScale = new Vector3(pop, pop, 1);
        }));
        aAnimator.AddState(new AnimationClip(Chest.CloseState, 0.35f, (_, t) =>
        {
            // Falls evenly from 1 to 0 and feeds the formulas of the open clip, so closing starts
            // in the pose where opening ended. The clip expects an open lid: its first frame sets
            // the lid fully up.
            var e = 1f - MathF.Min(1f, t / 0.35f);
            aLid.AnchoredPosition = rest - new Vector2(0, lift * e);
            aLid.Transform.LocalScale = new Vector3(1f + (0.06f * e), 1f - (0.5f * e), 1);
            // Clears any scale that a breath or pop cut short has left on the chest.
            aChest.LocalScale = Vector3.One;
        }));
    }

    private static KeyBar BuildKeyBar(Transform aParent, Vector2 aAt)
    {
        var node = Widgets.Node("KeyBar", aParent, new Vector2(0.5f, 0), aAt, new Vector2(560, 150));
        Widgets.Shape("Back", node.Transform, _centre, Vector2.Zero, new Vector2(560, 150), UIPalette.Ink.WithAlpha(0.55f), ImageShape.RoundedRectangle, 75);
        var bar = node.GameObject.AddComponent<KeyBar>();
        for (var i = 0; i < KeyCells; i++)
        {
            // Gives x values of -170, 0 and 170. The shift by one centres exactly three cells, and
            // the outer ones reach 235 of the bar's half width of 280. Another KeyCells value
            // needs a new shift and probably a new width.
            var cell = Widgets.Node("KeyCell" + (i + 1), node.Transform, _centre, new Vector2((i - 1) * 170, 0), new Vector2(130));
            var keyCell = cell.GameObject.AddComponent<KeyCell>();
            // Both keys occupy the same place in the cell. The transparent edge colour makes Key
            // leave out the rim, so the empty place looks flat.
            keyCell.KeyClose = Key(cell.Transform, "KeyClose", UIPalette.White.WithAlpha(0.16f), Color.Clear);
            keyCell.KeyOpen = Key(cell.Transform, "KeyOpen", UIPalette.Gold, UIPalette.GoldDeep);
            // Called after both key objects are assigned, so the cell has its two faces when its
            // starting state is set.
            keyCell.Open(false);
            bar.KeyCells.Add(keyCell);
        }

        return bar;
    }

    /// <summary>A key drawn from shapes: a round bow with a hole, a shaft and two teeth.</summary>
    private static GameObject Key(Transform aCell, string aName, Color aColor, Color aEdge)
    {
        var key = Widgets.Node(aName, aCell, _centre, Vector2.Zero, new Vector2(130));
        if (aEdge.A > 0)
        {
            // Slightly larger than the bow and 4 units lower, so it shows as a rim of 6 units at
            // the bottom and is hidden at the top.
            Widgets.Shape("Edge", key.Transform, _centre, new Vector2(-26, 4), new Vector2(66), aEdge, ImageShape.Ellipse);
        }

        Widgets.Shape("Bow", key.Transform, _centre, new Vector2(-26, 0), new Vector2(62), aColor, ImageShape.Ellipse);
        // The hole is painted and not cut out. It blends in because the bar's back uses the same
        // ink colour; on another background it would show as a dark dot.
        Widgets.Shape("Hole", key.Transform, _centre, new Vector2(-26, 0), new Vector2(24), UIPalette.Ink, ImageShape.Ellipse);
        // Starts at x -9, under the edge of the bow but clear of the hole, which ends at -14. Both
        // teeth begin above the shaft's lower edge at 8, so no gap appears.
        Widgets.Shape("Shaft", key.Transform, _centre, new Vector2(24, 0), new Vector2(66, 16), aColor, ImageShape.RoundedRectangle, 6);
        Widgets.Shape("Tooth1", key.Transform, _centre, new Vector2(44, 14), new Vector2(12, 20), aColor, ImageShape.Rectangle);
        Widgets.Shape("Tooth2", key.Transform, _centre, new Vector2(26, 14), new Vector2(12, 14), aColor, ImageShape.Rectangle);
        return key.GameObject;
    }

    /// <summary>
    /// Builds two faces of equal size in the same place: the real button, and a pale stand with a
    /// notice that gets no button component. Both start hidden, and the tester receives them in
    /// separate lists so that one can replace the other.
    /// </summary>
    private static Get3KeysSystem BuildGet3Keys(Transform aParent, Vector2 aAt)
    {
        var node = Widgets.Node("Get3KeysSystem", aParent, new Vector2(0.5f, 0), aAt, new Vector2(600, 140));
        var system = node.GameObject.AddComponent<Get3KeysSystem>();
        var button = Widgets.ChunkyButton("ButtonGet3Keys", node.Transform, _centre, Vector2.Zero, new Vector2(560, 130), UIPalette.Blue, UIPalette.BlueDeep, "GET 3 KEYS", 64, 52);
        // A child of the button, so the badge disappears along with it when the button is hidden.
        system.AdImage = AdBadge(button.Transform, new Vector2(-20, 10));
        button.GameObject.SetActive(false);
        system.ButtonGet3Keys = button.GameObject;

        var waiting = Widgets.Node("NotReady", node.Transform, _centre, Vector2.Zero, new Vector2(560, 130));
        Widgets.Shape("Face", waiting.Transform, _centre, Vector2.Zero, new Vector2(560, 130), UIPalette.White.WithAlpha(0.12f), ImageShape.RoundedRectangle, 52);
        Widgets.Label("Caption", waiting.Transform, _centre, new Vector2(0, -20), new Vector2(520, 60), "GET 3 KEYS", 52, UIPalette.White.WithAlpha(0.6f));
        Widgets.Label("Notice", waiting.Transform, _centre, new Vector2(0, 32), new Vector2(520, 44), "Video not ready yet", 36, UIPalette.Coral);
        waiting.GameObject.SetActive(false);
        var tester = node.GameObject.AddComponent<RewardReadyTester>();
        tester.ObjectsShowHide = [button.GameObject];
        tester.NotReadyObjects = [waiting.GameObject];
        system.RewardReadyTester = tester;
        return system;
    }

    /// <summary>The gold "AD" pill in a corner.</summary>
    private static GameObject AdBadge(Transform aParent, Vector2 aOffset)
    {
        // Anchored to the parent's top right corner, so a negative x in aOffset moves it inwards
        // and a positive y moves it down. The text is a child of the pill, which lets callers
        // switch both through the returned object.
        var badge = Widgets.Shape("AdImage", aParent, new Vector2(1, 0), aOffset, new Vector2(88, 58), UIPalette.Gold, ImageShape.RoundedRectangle, 18);
        Widgets.Label("Text", badge.Transform, _centre, new Vector2(0, -2), new Vector2(84, 54), "AD", 38, UIPalette.Ink);
        return badge.GameObject;
    }
}
