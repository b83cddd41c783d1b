/*
 * Builds in code the objects of the screens around play, without deciding when any of them shows.
 * AddTo runs the builders one after another; each makes a root canvas through ScreenRoot, puts the
 * controller on that root and adds a View child for what the player sees. The builder then hands
 * the widgets that the controller works with to its public fields, so a widget that is renamed or
 * moved must still reach the same field. Positions are offsets from an anchor on the parent, where
 * (0, 0) is the top left and (1, 1) the bottom right, and a positive Y goes down. Siblings made
 * later lie over earlier ones, so the order of the calls within a builder matters.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Games.Pindle;
using Game.Games.Tavrik;
using Game.Scripts.Components;
using Game.Scripts.UIControllers;
using Platform.LocalAds;

namespace Game.Scripts.UI;

/// <summary>
/// Builds the screens around play under the screen registry, in registration order: the HUD, the
/// win screen, the fail screen, the add-coins popup and the coin shower. Each screen is a canvas of
/// its own; the fade (built with the registry) draws above them all.
/// </summary>
public static class HudScreens
{
    /// <summary>Drawing order of the HUD.</summary>
    public const int HudSortOrder = 100;

    /// <summary>Drawing order of the win and fail screens.</summary>
    public const int EndScreenSortOrder = 200;

    /// <summary>Drawing order of the add-coins popup.</summary>
    public const int PopupSortOrder = 300;

    /// <summary>Drawing order of the banner zone: above the HUD, below the win and fail screens.</summary>
    public const int BannerZoneSortOrder = 150;

    /// <summary>The height the banner zone takes at the bottom of the screen, its margin included.</summary>
    public static readonly float BannerZoneHeight = HouseBannerStrip.Size.Y + HouseBannerStrip.BottomMargin;

    /// <summary>
    /// The top edge of the banner zone, from the top of the screen. The banner is drawn over every
    /// screen once it shows, so no screen puts a button below this line.
    /// </summary>
    public static readonly float BannerZoneTop = Canvas.ReferenceResolution.Y - BannerZoneHeight;

    /// <summary>Drawing order of flying coins: above every screen, below the fade.</summary>
    public const int CoinsSortOrder = 400;

    /// <summary>Height of the HUD's top bar, which the win screen leaves undimmed so its coin bar stays bright.</summary>
    public const float TopBarHeight = 250f;

    /// <summary>Coins made for the shower's pool up front.</summary>
    public const int CoinPoolSize = 30;

    /// <summary>
    /// Used as an anchor, this is the middle of the parent, so an offset of (0, 60) lies 60 below
    /// the parent's centre.
    /// </summary>
    private static readonly Vector2 _centre = new(0.5f);

    /// <summary>Builds every screen under <paramref name="aRegistry"/> (the object of the screen registry).</summary>
    public static void AddTo(Transform aRegistry)
    {
        // The builders return their controllers, but the results are dropped here. BuildBannerZone
        // is not in this list, so a caller that wants the zone has to build it itself.
        BuildHud(aRegistry);
        BuildWin(aRegistry);
        BuildFail(aRegistry);
        BuildAddCoins(aRegistry);
        // The hint popup comes from HintScreens and takes its place between the add-coins popup
        // and the coin shower.
        HintScreens.BuildHintPopup(aRegistry);
        BuildCoinShower(aRegistry);
    }

    /// <summary>
    /// Makes the base of a screen: a canvas with its own drawing order and a rectangle stretched
    /// over the parent, so that children anchored to an edge or corner follow the edge or corner of
    /// the screen.
    /// </summary>
    internal static GameObject ScreenRoot(string aName, Transform aRegistry, int aSortOrder)
    {
        var root = new GameObject(aName, aRegistry);
        root.AddComponent<Canvas>().SortOrder = aSortOrder;
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    /// <summary>
    /// Adds the part of a screen that can be hidden while the root, and the controller on it, stays
    /// active. HeartCostScreen and FailContinueController look for a ViewUI among their children in
    /// this way; because T derives from ViewUI, a special view such as AddCoinsPopupView is found
    /// by the same search.
    /// </summary>
    internal static T View<T>(GameObject aRoot) where T : ViewUI, new()
    {
        var rect = Widgets.Fill("View", aRoot.Transform);
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>The HUD: coin bar top left, the level caption, restart, pause and settings top right, the hint and skip group.</summary>
    public static InGameController BuildHud(Transform aRegistry)
    {
        var root = ScreenRoot("InGameController", aRegistry, HudSortOrder);
        var hud = root.AddComponent<InGameController>();
        var view = View<ViewUI>(root);
        var top = view.Transform;

        // The null lets the bar make its own plus button.
        hud.CashBar = BuildCashBar("CashBar", top, new Vector2(0, 0), new Vector2(40, 150), null);
        hud.LevelText = Widgets.Label("LevelText", top, new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(900, 140), "Level 1", 112, UIPalette.White, UIPalette.Ink.WithAlpha(0.55f));

        // The three round buttons are anchored to the right edge and step left by 180: -110, -290,
        // -470. At 150 wide that leaves gaps of 30. Their centres are at 150, so they end at 225,
        // inside the 250 of TopBarHeight.
        var reset = Widgets.ChunkyButton("ButtonReset", top, new Vector2(1, 0), new Vector2(-110, 150), new Vector2(150, 150), UIPalette.Orange, UIPalette.OrangeDeep, "", 0, 75);
        RestartGlyph(reset.Transform);
        hud.ButtonReset = reset.GameObject;

        var pause = Widgets.ChunkyButton("ButtonPause", top, new Vector2(1, 0), new Vector2(-290, 150), new Vector2(150, 150), UIPalette.Blue, UIPalette.BlueDeep, "", 0, 75);
        Widgets.Shape("BarLeft", pause.Transform, _centre, new Vector2(-22, -4), new Vector2(26, 70), UIPalette.White, ImageShape.RoundedRectangle, 8);
        Widgets.Shape("BarRight", pause.Transform, _centre, new Vector2(22, -4), new Vector2(26, 70), UIPalette.White, ImageShape.RoundedRectangle, 8);
        hud.ButtonPause = pause.GameObject;
        var settings = Widgets.ChunkyButton("ButtonSettings", top, new Vector2(1, 0), new Vector2(-470, 150), new Vector2(150, 150), UIPalette.Blue, UIPalette.BlueDeep, "", 0, 75);
        Widgets.Picture("Gear", settings.Transform, _centre, new Vector2(0, -4), new Vector2(100), UITextures.Gear);
        hud.ButtonSettings = settings.GameObject;
        // The left edge is 130 - 90 = 40, in line with the coin bar above it. The coin bar ends at
        // 205 and this button starts at 245.
        var shop = Widgets.ChunkyButton("ButtonShop", top, new Vector2(0, 0), new Vector2(130, 300), new Vector2(180, 110), UIPalette.Green, UIPalette.GreenDeep, "SHOP", 50, 40);
        hud.ButtonShop = shop.GameObject;
        hud.InkBar = BuildInkBar(top);

        // Hint bottom left, skip bottom right, low (the middle of the ground is where levels rest the
        // ball), just above the banner zone at the bottom edge.
        var helpers = Widgets.Node("Helpers", top, new Vector2(0.5f, 1), new Vector2(0, -110 - BannerZoneHeight), new Vector2(1040, 200));
        // Hint and skip share this one parent, so switching it off hides both. It is 200 high with
        // its centre 110 above the banner zone, which leaves 10 between the two.
        hud.Helpers = helpers.GameObject;
        hud.SkipSystem = BuildSkipButton(helpers.Transform);
        // AddHintButton receives only the HUD, so it stays last, after the HUD's fields have been
        // filled.
        HintScreens.AddHintButton(hud);
        return hud;
    }

    /// <summary>The ink gauge of drawing levels, at the right under the top row of buttons: a pen nib, the bar and the pieces left.</summary>
    private static InkBar BuildInkBar(Transform aTop)
    {
        // The gauge starts at 300 - 50 = 250, below the row of round buttons that ends at 225.
        var rect = Widgets.Node("InkBar", aTop, new Vector2(1, 0), new Vector2(-170, 300), new Vector2(250, 100));
        var bar = rect.GameObject.AddComponent<InkBar>();
        Widgets.Shape("Pill", rect.Transform, _centre, new Vector2(0, 6), new Vector2(250, 92), UIPalette.Shadow, ImageShape.RoundedRectangle, 46);
        Widgets.Shape("Back", rect.Transform, _centre, Vector2.Zero, new Vector2(250, 92), UIPalette.Ink.WithAlpha(0.82f), ImageShape.RoundedRectangle, 46);
        var nib = Widgets.Shape("Nib", rect.Transform, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(46, 46), UIPalette.Sky, ImageShape.Ellipse);
        // The colour is read once, when the HUD is built; nothing here updates the dot if the
        // current ink changes later.
        Widgets.Shape("Ink", nib.Transform, _centre, Vector2.Zero, new Vector2(26, 26), LineInk.Current, ImageShape.Ellipse);
        Widgets.Shape("Track", rect.Transform, new Vector2(0, 0.5f), new Vector2(128, 16), new Vector2(120, 18), UIPalette.White.WithAlpha(0.2f), ImageShape.RoundedRectangle, 9);
        // Has the same position and size as Track and is made after it, so a full bar covers the
        // track and a shorter one uncovers it. A change to the size or place of one has to be made
        // to the other.
        bar.Fill = Widgets.Shape("Fill", rect.Transform, new Vector2(0, 0.5f), new Vector2(128, 16), new Vector2(120, 18), UIPalette.Sky, ImageShape.RoundedRectangle, 9);
        bar.Text = Widgets.Label("Text", rect.Transform, new Vector2(0, 0.5f), new Vector2(128, -18), new Vector2(120, 50), "0", 44, UIPalette.White);
        // Starts hidden, so a level without drawing shows no gauge unless something switches it
        // on.
        rect.GameObject.SetActive(false);
        return bar;
    }

    /// <summary>The skip button: a free-skip count badge, or an advertisement badge once free skips are used up.</summary>
    private static SkipSystem BuildSkipButton(Transform aHelpers)
    {
        var holder = Widgets.Node("SkipSystem", aHelpers, new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(200, 170));
        var skip = holder.GameObject.AddComponent<SkipSystem>();
        var button = Widgets.ChunkyButton("ButtonSkip", holder.Transform, _centre, Vector2.Zero, new Vector2(200, 150), UIPalette.Blue, UIPalette.BlueDeep, "SKIP", 56, 50);
        // The grey cover for the disabled state is larger than the 200 by 150 button and sits 4
        // lower, reaching 78 above and 86 below its centre, so no rim of the button stays bright.
        // It is made before the badges, which therefore lie over it.
        var off = Widgets.Shape("Off", button.Transform, _centre, new Vector2(0, 4), new Vector2(204, 164), UIPalette.Ink.WithAlpha(0.45f), ImageShape.RoundedRectangle, 50);
        var switchButton = button.GameObject.AddComponent<SwitchButton>();
        switchButton.DisabledContent = off.GameObject;
        skip.SwitchButtonSkip = switchButton;

        // This badge and the advertisement badge below use the same corner and offset, so only one
        // of them should be active at a time. SkipSystem gets both objects.
        var free = Widgets.Shape("FreeContent", button.Transform, new Vector2(1, 0), new Vector2(-6, 6), new Vector2(70), UIPalette.Coral, ImageShape.Ellipse);
        skip.TextFreeCount = Widgets.Label("TextFreeCount", free.Transform, _centre, new Vector2(0, -2), new Vector2(64), "1", 44, UIPalette.White);
        skip.FreeContent = free.GameObject;
        var ad = Widgets.Shape("AdContent", button.Transform, new Vector2(1, 0), new Vector2(-6, 6), new Vector2(84, 60), UIPalette.Gold, ImageShape.RoundedRectangle, 18);
        Widgets.Label("AdText", ad.Transform, _centre, new Vector2(0, -2), new Vector2(80, 56), "AD", 36, UIPalette.Ink);
        skip.AdContent = ad.GameObject;
        return skip;
    }

    /// <summary>The win screen: a dimmed level, the cream panel with its ribbon, reward and buttons, and the cross-promotion card.</summary>
    public static DebriefingController BuildWin(Transform aRegistry)
    {
        // Shares its drawing order with the fail screen, so the numbers alone do not rank the two
        // against each other.
        var root = ScreenRoot("DebriefingController", aRegistry, EndScreenSortOrder);
        var win = root.AddComponent<DebriefingController>();

        // The effect hangs under the root and not under the view, so hiding the view does not
        // switch it off.
        var effect = new GameObject("EmojiEffect", root.Transform).AddComponent<CompleteEffect>();
        effect.Transform.Position = new Vector3(0, 1.5f, -2f);
        string[] glyphs = ["\U0001F60D", "\U0001F929", "\U0001F60E", "\U0001F973", "\U0001F44F"];
        // The array takes its length from the glyph list, so a glyph added there gets its own
        // burst with no other change.
        effect.EmojiListEffect = new ParticleBurst[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var burst = new GameObject("Emoji" + (i + 1), effect.Transform).AddComponent<ParticleBurst>();
            burst.Kind = ParticleKind.Emoji;
            burst.Glyph = glyphs[i];
            burst.Count = 6;
            burst.Duration = 1.6f;
            burst.Speed = 4.5f;
            burst.Size = 0.7f;
            burst.Color = UIPalette.White;
            effect.EmojiListEffect[i] = burst;
        }

        win.EmojiEffect = effect;

        var view = View<ViewUI>(root);
        var dim = Widgets.Cover("Dim", view.Transform, UIPalette.Dim, true);
        // These three lines leave the top band undimmed: the height is cut by TopBarHeight, and
        // the pivot at the bottom edge keeps the cover flush with the bottom. On a canvas 1920
        // high, the dim would run from 250 to 1920.
        dim.RectTransform.AnchorMin = Vector2.Zero;
        dim.RectTransform.SizeDelta = new Vector2(0, -TopBarHeight);
        dim.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // A clear cover over the band that the dim leaves free, so that taps there do not reach
        // the HUD's buttons, which remain visible underneath.
        Widgets.Cover("TopBarBlocker", view.Transform, Color.Clear, true).RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1080, TopBarHeight), Vector2.Zero);

        // Made before the panel so that glow and confetti lie behind it. The node's own size does
        // not matter; it only gives them a common centre and one object to switch.
        var back = Widgets.Node("BackEffects", view.Transform, _centre, new Vector2(0, -350), new Vector2(10, 10));
        Color[] glows = [UIPalette.Gold.WithAlpha(0.08f), UIPalette.Gold.WithAlpha(0.1f), UIPalette.Gold.WithAlpha(0.12f)];
        for (var i = 0; i < glows.Length; i++)
        {
            // The diameters are 1250, 950 and 650, the smallest being the least transparent. As
            // the discs overlap, the light grows stronger in steps towards the middle.
            var glow = Widgets.Shape("Glow" + i, back.Transform, _centre, Vector2.Zero, new Vector2(1250 - (i * 300)), glows[i], ImageShape.Ellipse);
            var pulse = glow.GameObject.AddComponent<Pulse>();
            pulse.Phase = i * 0.3f;
            pulse.Amount = 0.05f;
        }

        Confetti(back.Transform);

        win.BackEffects = back.GameObject;

        // Centred 180 above the middle and 900 high, the panel runs from -630 to 270 around the
        // screen's centre. The cross-promotion card is placed to fit below that.
        var panel = Widgets.Panel("Panel", view.Transform, _centre, new Vector2(0, -180), new Vector2(860, 900), UIPalette.Panel);
        var face = panel.Transform;
        // Anchored to the panel's top edge, the ribbon stands 85 above it and hangs 105 into it.
        var ribbon = Widgets.Panel("Ribbon", face, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(620, 190), UIPalette.Orange, 60);
        win.LevelText = Widgets.Label("LevelText", ribbon.Transform, _centre, new Vector2(0, -30), new Vector2(580, 90), "Level 1", 84, UIPalette.White, UIPalette.OrangeDeep);
        Widgets.Label("Complete", ribbon.Transform, _centre, new Vector2(0, 46), new Vector2(580, 60), "COMPLETE!", 54, UIPalette.White.WithAlpha(0.95f), UIPalette.OrangeDeep);

        Stars(face);

        var reward = Widgets.Node("Reward", face, _centre, new Vector2(0, 20), new Vector2(520, 140));
        // Pill, coin and amount share this parent, so the whole reward can be hidden through one
        // object.
        win.RewardRow = reward.GameObject;
        Widgets.Shape("Pill", reward.Transform, _centre, Vector2.Zero, new Vector2(420, 120), UIPalette.Ink.WithAlpha(0.08f), ImageShape.RoundedRectangle, 60);
        win.CoinsStartPoint = Widgets.Coin("Coin", reward.Transform, _centre, new Vector2(-110, 0), 100);
        win.RewardText = Widgets.Label("RewardText", reward.Transform, _centre, new Vector2(60, 0), new Vector2(240, 110), "+0", 84, UIPalette.Ink);

        // Both buttons are measured up from the panel's bottom edge: this one covers 155 to 305
        // above it and the replay button 32 to 128, which leaves 27 between them.
        win.ButtonContinue = Widgets.ChunkyButton("ButtonContinue", face, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(600, 150), UIPalette.Green, UIPalette.GreenDeep, "CONTINUE", 70, 56).GameObject;
        win.ButtonRestart = Widgets.ChunkyButton("ButtonRestart", face, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(360, 96), UIPalette.Blue, UIPalette.BlueDeep, "REPLAY", 46, 40).GameObject;
        // Centred almost on the corner, the button reaches 45 beyond the panel at the top and at
        // the right.
        var close = Widgets.ChunkyButton("ButtonClose", face, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(110, 110), UIPalette.Coral, UIPalette.CoralDeep, "X", 60, 55);
        win.ButtonClose = close.GameObject;

        // Parented to the view and not to the panel, as it lies outside the panel but has to
        // vanish with the screen.
        win.CrossPromo = BuildCrossPromo(view.Transform);
        return win;
    }

    /// <summary>The cross-promotion card under the win panel: a framed clip with its caption; a tap opens the link.</summary>
    private static CrossPromo BuildCrossPromo(Transform aParent)
    {
        // The card runs from 310 to 750 below the screen's centre, 40 under the win panel's lower
        // edge at 270. Moving or growing that panel means moving this too.
        var holder = Widgets.Node("CrossPromo", aParent, _centre, new Vector2(0, 530), new Vector2(860, 440));
        var promo = holder.GameObject.AddComponent<CrossPromo>();
        var card = Widgets.Fill("Card", holder.Transform);
        var cardImage = card.GameObject.AddComponent<Image>();
        cardImage.Color = UIPalette.Panel;
        cardImage.Shape = ImageShape.RoundedRectangle;
        cardImage.CornerRadius = 44;
        card.GameObject.AddComponent<Button>().TargetGraphic = cardImage;
        card.GameObject.AddComponent<BaseButton>().KoeffDownScale = 1.03f;
        Widgets.Label("Title", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(760, 60), "MORE GAMES FROM US", 44, UIPalette.InkSoft);

        var player = Widgets.Fill("Videos", card.Transform);
        // The two frames fill the same area and PromoFrame returns them switched off, so nothing
        // but the title shows until one is activated, and only one should be active at a time.
        promo.VideoFrame_1 = PromoFrame("VideoFrame_1", player.Transform, VideoType.FirstPromo, PromoGames.StackTower);
        promo.VideoFrame_2 = PromoFrame("VideoFrame_2", player.Transform, VideoType.SecondPromo, PromoGames.BouncyDrop);
        return promo;
    }

    /// <summary>
    /// Makes one promoted game's frame: the clip on the left, its name and a play sign on the
    /// right. In a frame 860 wide the clip takes 40 to 600 and the name 615 to 845.
    /// </summary>
    private static GameObject PromoFrame(string aName, Transform aParent, VideoType aType, PromoGame aGame)
    {
        var frame = Widgets.Fill(aName, aParent).GameObject;
        var screen = Widgets.Shape("Screen", frame.Transform, new Vector2(0.5f, 0), new Vector2(-110, 250), new Vector2(560, 300), UIPalette.Ink, ImageShape.RoundedRectangle, 30);
        var clipArea = Widgets.Fill("Clip", screen.Transform, 10);
        // Cuts off whatever the clip draws outside its area, which is inset by 10 so that a dark
        // border stays visible around it.
        clipArea.GameObject.AddComponent<RectMask>();
        var clip = clipArea.GameObject.AddComponent<CrossPromoClip>();
        clip.Type = aType;
        clip.Style = aGame.ClipStyle;
        clip.Link = aGame.Link;
        // Each space becomes a line break, so a two-word title takes two lines in the narrow
        // column beside the clip.
        Widgets.Label("Name", frame.Transform, new Vector2(1, 0), new Vector2(-130, 190), new Vector2(230, 120), aGame.Title.Replace(' ', '\n'), 46, UIPalette.Ink);
        var play = Widgets.Shape("Play", frame.Transform, new Vector2(1, 0), new Vector2(-130, 330), new Vector2(200, 84), UIPalette.Green, ImageShape.RoundedRectangle, 42);
        Widgets.Label("PlayText", play.Transform, _centre, new Vector2(0, -2), new Vector2(180, 70), "PLAY", 46, UIPalette.White, UIPalette.GreenDeep);
        play.GameObject.AddComponent<Pulse>();
        frame.SetActive(false);
        return frame;
    }

    /// <summary>The fail screen: a lightly dimmed level and a coral card.</summary>
    public static FailController BuildFail(Transform aRegistry)
    {
        // The controller is given no widgets, since the card holds only a face and two texts and
        // has no button to bind.
        var root = ScreenRoot("FailController", aRegistry, EndScreenSortOrder);
        var fail = root.AddComponent<FailController>();
        var view = View<ViewUI>(root);
        Widgets.Cover("Dim", view.Transform, UIPalette.Dim.WithAlpha(0.45f), true);
        var panel = Widgets.Panel("Panel", view.Transform, _centre, new Vector2(0, -120), new Vector2(780, 560), UIPalette.Coral, 64);
        var face = panel.Transform;
        // The face hangs on the card's top edge and rises 100 above it; the title starts 270 below
        // that edge, clear of the face.
        SadFace(face);
        Widgets.Label("Title", face, _centre, new Vector2(0, 60), new Vector2(700, 140), "OOPS!", 130, UIPalette.White, UIPalette.CoralDeep);
        Widgets.Label("Subtitle", face, _centre, new Vector2(0, 180), new Vector2(700, 70), "Let's try that again", 52, UIPalette.White.WithAlpha(0.92f));
        return fail;
    }

    /// <summary>The add-coins popup: title, subtitle, its own coin bar, the get and close buttons.</summary>
    public static AddCoinsPopupController BuildAddCoins(Transform aRegistry)
    {
        var root = ScreenRoot("AddCoinsPopupController", aRegistry, PopupSortOrder);
        var popup = root.AddComponent<AddCoinsPopupController>();
        var view = View<AddCoinsPopupView>(root);
        Widgets.Cover("Dim", view.Transform, UIPalette.Dim, true);
        // Made after the dim, so it stays bright. It has the same position as the HUD's coin bar
        // and so covers that one exactly while the popup is open.
        popup.CashBar = BuildCashBar("CashBar", view.Transform, new Vector2(0, 0), new Vector2(40, 150), null);
        var panel = Widgets.Panel("Panel", view.Transform, _centre, new Vector2(0, 0), new Vector2(840, 900), UIPalette.Panel);
        var face = panel.Transform;
        popup.TextTitle = Widgets.Label("TextTitle", face, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(760, 100), "Want More Coins?", 76, UIPalette.Ink);
        popup.Textlogo = Widgets.Label("Textlogo", face, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(760, 70), "Top up your coins", 50, UIPalette.InkSoft);
        var pile = Widgets.Node("Pile", face, _centre, new Vector2(0, -20), new Vector2(400, 260));
        Widgets.Coin("Coin1", pile.Transform, _centre, new Vector2(-90, 40), 150);
        Widgets.Coin("Coin2", pile.Transform, _centre, new Vector2(90, 40), 150);
        // Made last, so the largest coin lies in front of the other two; it is also the point the
        // flying coins start from.
        popup.StartFlyCoinsPosition = Widgets.Coin("Coin3", pile.Transform, _centre, new Vector2(0, -40), 170);
        // The number is only the text on the button; the amount that is granted is not set here.
        var get = Widgets.ChunkyButton("ButtonAddCoins", face, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(560, 150), UIPalette.Green, UIPalette.GreenDeep, "GET 500", 70, 56);
        popup.ButtonAddCoins = get.GameObject;
        popup.TextAdNotReady = Widgets.Label("TextAdNotReady", face, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(760, 60), "Video not ready yet, try again soon", 42, UIPalette.Coral);
        // Lies over the button, slightly larger than its 560 by 150, to grey it out. It is
        // switched off at first and then left to the tester, together with the message below the
        // button.
        var grey = Widgets.Shape("NotReadyCover", get.Transform, _centre, new Vector2(0, 4), new Vector2(564, 162), UIPalette.Ink.WithAlpha(0.45f), ImageShape.RoundedRectangle, 56);
        grey.GameObject.SetActive(false);
        // Sits on the root, so hiding the view does not switch the tester off.
        var tester = root.AddComponent<RewardReadyTester>();
        tester.NotReadyObjects = [popup.TextAdNotReady.GameObject, grey.GameObject];
        popup.RewardReadyTester = tester;
        popup.ButtonClose = Widgets.ChunkyButton("ButtonClose", face, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(110, 110), UIPalette.Coral, UIPalette.CoralDeep, "X", 60, 55).GameObject;
        return popup;
    }

    /// <summary>
    /// The screen area kept free for the banner at the bottom centre, between the hint and skip buttons:
    /// a faint plate the size of a phone banner that the banner covers once one has loaded. Hidden
    /// until a level shows it.
    /// </summary>
    public static GameObject BuildBannerZone(Transform aRegistry)
    {
        var root = ScreenRoot("BannerZone", aRegistry, BannerZoneSortOrder);
        var size = HouseBannerStrip.Size;
        // The offset places the plate's centre: half its height plus the margin above the bottom
        // edge. The plate's top edge therefore lies exactly at BannerZoneHeight, the value the
        // HUD's helper buttons are placed by.
        var plate = Widgets.Node("Plate", root.Transform, new Vector2(0.5f, 1), new Vector2(0, -HouseBannerStrip.BottomMargin - (size.Y / 2)), size);
        Widgets.Shape("Back", plate.Transform, _centre, Vector2.Zero, size, UIPalette.Ink.WithAlpha(0.18f), ImageShape.RoundedRectangle, 16);
        Widgets.Label("Caption", plate.Transform, _centre, Vector2.Zero, new Vector2(size.X - 40, 40), "ADVERTISEMENT", 26, UIPalette.White.WithAlpha(0.55f));
        root.SetActive(false);
        return root;
    }

    /// <summary>The coin shower: a full-screen layer that takes no pointer, with a pool of coins.</summary>
    public static FlyingCoinsControllerCanvas BuildCoinShower(Transform aRegistry)
    {
        var root = ScreenRoot("FlyingCoinsControllerCanvas", aRegistry, CoinsSortOrder);
        var shower = root.AddComponent<FlyingCoinsControllerCanvas>();
        var view = Widgets.Fill("View", root.Transform).GameObject.AddComponent<FlyingCoinsViewCanvas>();
        // Parent for the pattern coin. It is inactive, so the pattern itself is never drawn on the
        // screen.
        var templates = Widgets.Fill("Templates", root.Transform).GameObject;
        templates.SetActive(false);
        var coin = Widgets.Coin("FlyingCoin", templates.Transform, Vector2.Zero, Vector2.Zero, 86);
        var flyer = coin.GameObject.AddComponent<FlyingCoinCanvas>();
        flyer.spawnDistance = new Vector2(0.6f, 2.2f);
        flyer.randomScale = new Vector2(0.7f, 1.1f);
        // One kind of coin, with the number the pool prepares of it; another kind would be another
        // item in this list.
        view.coins = [new FlyingCoinsViewCanvas.CoinItem { coin = flyer, quantity = CoinPoolSize }];
        // The sound is passed in as a delegate, so the shower plays whatever it is given here.
        shower.PlaySound = ScreenSounds.Play;
        return shower;
    }

    /// <summary>A coin counter: a dark pill with a coin, the count and a plus button.</summary>
    public static CashBarCanvas BuildCashBar(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, GameObject? aPlus)
    {
        // Nodes are placed by their centre, so half the width of 380 is added and aPosition.X
        // means the left edge. With X at 40, the bar runs from 40 to 420. Y is not shifted and
        // stays the vertical centre.
        var rect = Widgets.Node(aName, aParent, aAnchor, aPosition + new Vector2(190, 0), new Vector2(380, 110));
        var bar = rect.GameObject.AddComponent<CashBarCanvas>();
        Widgets.Shape("Pill", rect.Transform, _centre, new Vector2(0, 6), new Vector2(380, 100), UIPalette.Shadow, ImageShape.RoundedRectangle, 50);
        Widgets.Shape("Back", rect.Transform, _centre, Vector2.Zero, new Vector2(380, 100), UIPalette.Ink.WithAlpha(0.82f), ImageShape.RoundedRectangle, 50);
        // At 116 the coin is taller than the pill and sticks out 8 beyond its left end.
        bar.CoinImage = Widgets.Coin("CoinImage", rect.Transform, new Vector2(0, 0.5f), new Vector2(50, 0), 116);
        bar.Text = Widgets.Label("Text", rect.Transform, _centre, new Vector2(10, -2), new Vector2(200, 90), "0", 64, UIPalette.White);
        // A caller may pass an object of its own to serve as the add-coins button; then no plus is
        // drawn, and the passed object keeps its parent and place.
        var plus = aPlus ?? Widgets.ChunkyButton("ButtonPlus", rect.Transform, new Vector2(1, 0.5f), new Vector2(-46, -4), new Vector2(76, 76), UIPalette.Green, UIPalette.GreenDeep, "+", 64, 38).GameObject;
        bar.ButtonAddCoins = plus;
        bar.animateSpeed = 5f;
        return bar;
    }

    /// <summary>Bits of coloured paper around the panel that breathe out of step.</summary>
    private static void Confetti(Transform aParent)
    {
        Color[] colors = [UIPalette.Coral, UIPalette.Blue, UIPalette.Green, UIPalette.Gold, UIPalette.Orange];
        // The fixed seed gives the same scatter on each build. Every piece draws three numbers in
        // turn (radius, phase, rate), so adding or removing a draw changes all the pieces after
        // it.
        var random = new Random(17);
        for (var i = 0; i < 18; i++)
        {
            // Eighteen pieces share the full circle, so they stand 20 degrees apart.
            var angle = i * (MathF.Tau / 18f);
            var radius = 560f + (random.NextSingle() * 200f);
            // Squeezes the ring sideways and stretches it vertically to suit the tall panel. The
            // first piece, at angle 0, lands 476 to 646 to the right. The 200 moves the ring down
            // from its parent at -350 to -150, close to the panel's centre at -180.
            var at = new Vector2(MathF.Cos(angle) * radius * 0.85f, (MathF.Sin(angle) * radius * 1.05f) + 200f);
            // Every third piece is a round dot and the rest are flat strips: 6 dots and 12 strips.
            // The shape chosen in the next call uses the same test, and the two must agree.
            var size = i % 3 == 0 ? new Vector2(26) : new Vector2(38, 18);
            var bit = Widgets.Shape("Confetti" + i, aParent, _centre, at, size, colors[i % colors.Length], i % 3 == 0 ? ImageShape.Ellipse : ImageShape.RoundedRectangle, 8);
            var pulse = bit.GameObject.AddComponent<Pulse>();
            pulse.Phase = random.NextSingle();
            pulse.Amount = 0.25f;
            pulse.Rate = 0.6f + random.NextSingle();
        }
    }

    private static void Stars(Transform aFace)
    {
        // The three arrays are read by the same index, one entry per star. The middle star is
        // larger and 30 higher; it spans -95 to 95 and its neighbours end at -115 and 115, so 20
        // stays free on each side.
        float[] xs = [-190, 0, 190];
        float[] ys = [-150, -180, -150];
        float[] sizes = [150, 190, 150];
        for (var i = 0; i < 3; i++)
        {
            var star = Widgets.Picture("Star" + (i + 1), aFace, _centre, new Vector2(xs[i], ys[i]), new Vector2(sizes[i]), UITextures.Star);
            // The phases 0, 0.25 and 0.5 keep the stars from swelling together.
            var pulse = star.GameObject.AddComponent<Pulse>();
            pulse.Phase = i * 0.25f;
            pulse.Amount = 0.04f;
        }
    }

    /// <summary>The restart sign on its button.</summary>
    private static void RestartGlyph(Transform aButton) =>
        Widgets.Picture("Arrow", aButton, _centre, new Vector2(0, -4), new Vector2(104), UITextures.Restart);

    /// <summary>A round face with a frown above the fail title.</summary>
    private static void SadFace(Transform aFace)
    {
        var head = Widgets.Node("Face", aFace, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(220));
        Widgets.Shape("Shadow", head.Transform, _centre, new Vector2(0, 10), new Vector2(220), UIPalette.CoralDeep, ImageShape.Ellipse);
        Widgets.Shape("Head", head.Transform, _centre, Vector2.Zero, new Vector2(220), UIPalette.Gold, ImageShape.Ellipse);
        Widgets.Shape("EyeL", head.Transform, _centre, new Vector2(-42, -22), new Vector2(30, 40), UIPalette.Ink, ImageShape.Ellipse);
        Widgets.Shape("EyeR", head.Transform, _centre, new Vector2(42, -22), new Vector2(30, 40), UIPalette.Ink, ImageShape.Ellipse);
        Widgets.Shape("Mouth", head.Transform, _centre, new Vector2(0, 52), new Vector2(96, 40), UIPalette.Ink, ImageShape.Ellipse);
        // Turns the mouth into a frown by covering its lower part. The dark ellipse spans 32 to 72
        // and this one 49 to 83, and it is wider, so only an arch at the top stays visible. It has
        // to come after the mouth and match the head's colour, or the cut would show.
        Widgets.Shape("MouthCut", head.Transform, _centre, new Vector2(0, 66), new Vector2(110, 34), UIPalette.Gold, ImageShape.Ellipse);
    }
}
