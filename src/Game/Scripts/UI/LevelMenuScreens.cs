using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Components;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>
/// Builds the secondary screens of a running level: the paid continue, the replay offer, the restart
/// and exit confirmations, the pause screen, and the add-heart popup with the heart bars they show.
/// Each is a cream panel over a dimmed level.
/// </summary>
public static class LevelMenuScreens
{
    /// <summary>Drawing order of the pause screen: above the HUD and the end screens.</summary>
    public const int PauseSortOrder = 230;

    /// <summary>Drawing order of the confirmations, the replay offer and the paid continue: above the pause screen.</summary>
    public const int ConfirmSortOrder = 240;

    /// <summary>Drawing order of the add-heart popup: with the other popups.</summary>
    public const int PopupSortOrder = HudScreens.PopupSortOrder;

    private static readonly Vector2 _centre = new(0.5f);
    private static readonly Vector2 _top = new(0.5f, 0);
    private static readonly Vector2 _bottom = new(0.5f, 1);

    /// <summary>The paid continue, the replay offer, the restart and exit confirmations and the pause screen, in registration order.</summary>
    public static void AddTo(Transform aRegistry)
    {
        BuildFailContinue(aRegistry);
        BuildReplay(aRegistry);
        BuildReset(aRegistry);
        BuildExit(aRegistry);
        BuildPause(aRegistry);
    }

    public static PauseController BuildPause(Transform aRegistry)
    {
        var face = Dialog("PauseController", aRegistry, PauseSortOrder, "PAUSED", null, 940, out var root);
        var pause = root.AddComponent<PauseController>();
        pause.ButtonContinue = Row(face, "ButtonContinue", 290, UIPalette.Green, UIPalette.GreenDeep, "CONTINUE");
        pause.ButtonRestart = Row(face, "ButtonRestart", 460, UIPalette.Orange, UIPalette.OrangeDeep, "RESTART");
        pause.ButtonSettings = Row(face, "ButtonSettings", 630, UIPalette.Blue, UIPalette.BlueDeep, "SETTINGS");
        pause.ButtonExit = Row(face, "ButtonExit", 800, UIPalette.Coral, UIPalette.CoralDeep, "EXIT");
        pause.ButtonClose = CloseButton(face);
        return pause;
    }

    public static ResetLevelController BuildReset(Transform aRegistry)
    {
        var reset = HeartCostDialog<ResetLevelController>(aRegistry, "RESTART LEVEL?", "Restarting costs 1", 940, out var face);
        reset.ButtonRestart = Row(face, "ButtonRestart", 600, UIPalette.Orange, UIPalette.OrangeDeep, "RESTART");
        reset.ButtonContinue = Row(face, "ButtonContinue", 780, UIPalette.Green, UIPalette.GreenDeep, "KEEP PLAYING", 58);
        return reset;
    }

    public static ExitLevelController BuildExit(Transform aRegistry)
    {
        var exit = HeartCostDialog<ExitLevelController>(aRegistry, "LEAVE LEVEL?", "Leaving costs 1", 940, out var face);
        exit.ButtonExit = Row(face, "ButtonExit", 600, UIPalette.Coral, UIPalette.CoralDeep, "EXIT");
        exit.ButtonContinue = Row(face, "ButtonContinue", 780, UIPalette.Green, UIPalette.GreenDeep, "KEEP PLAYING", 58);
        return exit;
    }

    public static ReplayController BuildReplay(Transform aRegistry)
    {
        var replay = HeartCostDialog<ReplayController>(aRegistry, "TRY AGAIN?", "A replay costs 1", 820, out var face);
        replay.ButtonReplay = Row(face, "ButtonReplay", 620, UIPalette.Green, UIPalette.GreenDeep, "REPLAY");
        return replay;
    }

    /// <summary>A screen whose action costs a heart: its dialog with the cost, the heart bar and the close button.</summary>
    private static T HeartCostDialog<T>(Transform aRegistry, string aTitle, string aCost, float aHeight, out Transform aFace)
        where T : HeartCostScreen, new()
    {
        aFace = Dialog(typeof(T).Name, aRegistry, ConfirmSortOrder, aTitle, aCost, aHeight, out var root);
        var screen = root.AddComponent<T>();
        screen.HeartBar = BuildHeartBar("HeartBar", aFace, _top, new Vector2(0, 400));
        CostBadge(aFace, new Vector2(0, 250), UITextures.Heart);
        screen.ButtonClose = CloseButton(aFace);
        return screen;
    }

    public static FailContinueController BuildFailContinue(Transform aRegistry)
    {
        var face = Dialog("FailContinueController", aRegistry, ConfirmSortOrder, "CONTINUE?", "Play on for " + FailContinueController.Price, 840, out var root);
        var paid = root.AddComponent<FailContinueController>();
        paid.CashBar = HudScreens.BuildCashBar("CashBar", face, _top, new Vector2(-190, 400), null);
        CostBadge(face, new Vector2(0, 250), UITextures.Coin);
        paid.ButtonContinue = Row(face, "ButtonContinue", 560, UIPalette.Green, UIPalette.GreenDeep, "CONTINUE");
        paid.ButtonReset = Row(face, "ButtonReset", 730, UIPalette.Coral, UIPalette.CoralDeep, "GIVE UP");
        return paid;
    }

    /// <summary>The add-heart popup: the heart count, the time to the next heart, the refill button (for a rewarded advertisement) and close.</summary>
    public static AddHeartPopupController BuildAddHeart(Transform aRegistry)
    {
        var face = Dialog<AddHeartPopupView>("AddHeartPopupController", aRegistry, PopupSortOrder, "MORE HEARTS?", null, 900, out var root);
        var popup = root.AddComponent<AddHeartPopupController>();
        var heart = Widgets.Picture("Heart", face, _top, new Vector2(0, 330), new Vector2(240), UITextures.Heart);
        popup.TextHeartCount = Widgets.Label("TextHeartCount", heart.Transform, _centre, new Vector2(0, -8), new Vector2(200, 120), "0", 96, UIPalette.White, UIPalette.CoralDeep);
        Widgets.Label("NextHeart", face, _top, new Vector2(0, 500), new Vector2(700, 60), "Next heart in", 46, UIPalette.InkSoft);
        popup.TextTimer = Widgets.Label("TextTimer", face, _top, new Vector2(0, 570), new Vector2(500, 80), "10:00", 72, UIPalette.Ink);
        var get = Widgets.ChunkyButton("ButtonAddHeart", face, _bottom, new Vector2(0, -190), new Vector2(560, 150), UIPalette.Green, UIPalette.GreenDeep, "REFILL", 70, 56);
        popup.ButtonAddHeart = get.GameObject;
        var badge = Widgets.Shape("AdBadge", get.Transform, new Vector2(1, 0), new Vector2(-20, 14), new Vector2(84, 56), UIPalette.Gold, ImageShape.RoundedRectangle, 16);
        Widgets.Label("AdText", badge.Transform, _centre, new Vector2(0, -2), new Vector2(80, 52), "AD", 34, UIPalette.Ink);
        var grey = Widgets.Shape("NotReadyCover", get.Transform, _centre, new Vector2(0, 4), new Vector2(564, 162), UIPalette.Ink.WithAlpha(0.45f), ImageShape.RoundedRectangle, 56);
        grey.GameObject.SetActive(false);
        popup.TextAdNotReady = Widgets.Label("TextAdNotReady", face, _bottom, new Vector2(0, -70), new Vector2(760, 60), "Video not ready yet, try again soon", 42, UIPalette.Coral);
        var tester = root.AddComponent<RewardReadyTester>();
        tester.NotReadyObjects = [popup.TextAdNotReady.GameObject, grey.GameObject];
        popup.RewardReadyTester = tester;
        popup.ButtonClose = CloseButton(face);
        return popup;
    }

    /// <summary>
    /// A heart counter: a dark pill with a heart and its count, the countdown to the next heart (or
    /// "MAX" when full) and a plus button that opens the add-heart popup; it flashes on every change.
    /// </summary>
    public static HeartBar BuildHeartBar(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition)
    {
        var rect = Widgets.Node(aName, aParent, aAnchor, aPosition, new Vector2(420, 110));
        var bar = rect.GameObject.AddComponent<HeartBar>();
        Widgets.Shape("Pill", rect.Transform, _centre, new Vector2(0, 6), new Vector2(420, 100), UIPalette.Shadow, ImageShape.RoundedRectangle, 50);
        Widgets.Shape("Back", rect.Transform, _centre, Vector2.Zero, new Vector2(420, 100), UIPalette.Ink.WithAlpha(0.82f), ImageShape.RoundedRectangle, 50);
        var heart = Widgets.Picture("Heart", rect.Transform, new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(124), UITextures.Heart);
        bar.TextHeartCount = Widgets.Label("TextHeartCount", heart.Transform, _centre, new Vector2(0, -6), new Vector2(100, 80), "5", 60, UIPalette.White, UIPalette.CoralDeep);
        bar.TextTimer = Widgets.Label("TextTimer", rect.Transform, _centre, new Vector2(10, -2), new Vector2(200, 90), "10:00", 56, UIPalette.White);
        bar.TextMAX = Widgets.Label("TextMAX", rect.Transform, _centre, new Vector2(30, -2), new Vector2(200, 90), "MAX", 60, UIPalette.Gold);
        bar.CountdownTimer = rect.GameObject.AddComponent<CountdownTimer>();
        bar.CountdownTimer.TimerText = bar.TextTimer;
        bar.ButtonAddHeart = Widgets.ChunkyButton("ButtonAddHeart", rect.Transform, new Vector2(1, 0.5f), new Vector2(-46, -4), new Vector2(76, 76), UIPalette.Green, UIPalette.GreenDeep, "+", 64, 38).GameObject;
        var animator = rect.GameObject.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.AddState(new AnimationClip(HeartBar.FlashScaleState, 0.4f, static (t, time) =>
        {
            var k = 1f + (0.12f * MathF.Sin(MathF.PI * Math.Clamp(time / 0.4f, 0f, 1f)));
            t.LocalScale = new Vector3(k, k, 1);
        }));
        return bar;
    }

    private static Transform Dialog(string aName, Transform aRegistry, int aSortOrder, string aTitle, string? aSubtitle, float aHeight, out GameObject aRoot) =>
        Dialog<ViewUI>(aName, aRegistry, aSortOrder, aTitle, aSubtitle, aHeight, out aRoot);

    /// <summary>A screen root with a dimmer that takes every press, a cream panel of <paramref name="aHeight"/> and its orange title ribbon; returns the panel's face.</summary>
    private static Transform Dialog<T>(string aName, Transform aRegistry, int aSortOrder, string aTitle, string? aSubtitle, float aHeight, out GameObject aRoot)
        where T : ViewUI, new()
    {
        aRoot = HudScreens.ScreenRoot(aName, aRegistry, aSortOrder);
        var view = HudScreens.View<T>(aRoot);
        Widgets.Cover("Dim", view.Transform, UIPalette.Dim, true);
        var face = Widgets.Panel("Panel", view.Transform, _centre, new Vector2(0, -40), new Vector2(840, aHeight), UIPalette.Panel).Transform;
        var ribbon = Widgets.Panel("Ribbon", face, _top, new Vector2(0, 10), new Vector2(700, 160), UIPalette.Orange, 56);
        Widgets.Label("Title", ribbon.Transform, _centre, new Vector2(0, -4), new Vector2(660, 110), aTitle, 70, UIPalette.White, UIPalette.OrangeDeep);
        if (aSubtitle is not null)
        {
            Widgets.Label("Subtitle", face, _top, new Vector2(-40, 250), new Vector2(600, 70), aSubtitle, 52, UIPalette.InkSoft);
        }

        return face;
    }

    /// <summary>The picture of what a screen costs, after its subtitle.</summary>
    private static void CostBadge(Transform aFace, Vector2 aSubtitleAt, Texture aPicture) =>
        Widgets.Picture("Cost", aFace, _top, aSubtitleAt + new Vector2(245, 0), new Vector2(76), aPicture);

    /// <summary>A wide button on a row of the panel, its centre <paramref name="aY"/> below the panel's top.</summary>
    private static GameObject Row(Transform aFace, string aName, float aY, Color aFace1, Color aEdge, string aCaption, float aFontSize = 66) =>
        Widgets.ChunkyButton(aName, aFace, _top, new Vector2(0, aY), new Vector2(600, 140), aFace1, aEdge, aCaption, aFontSize, 56).GameObject;

    private static GameObject CloseButton(Transform aFace) =>
        Widgets.ChunkyButton("ButtonClose", aFace, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(110, 110), UIPalette.Coral, UIPalette.CoralDeep, "X", 60, 55).GameObject;
}
