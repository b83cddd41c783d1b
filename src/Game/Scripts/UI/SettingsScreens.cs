using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.UI.Touch;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>
/// Builds the settings screen, the rate-us popup and the input layers (the touch panel, the input
/// blocker and the drawn cursor) under the screen registry, in registration order.
/// </summary>
public static class SettingsScreens
{
    /// <summary>Drawing order of the settings screen: above the pause screen and the confirmations.</summary>
    public const int SettingsSortOrder = 270;

    /// <summary>Drawing order of the rate-us popup: above the win screen.</summary>
    public const int RateUsSortOrder = 280;

    /// <summary>Drawing order of the touch panel and the input blocker: above every screen but the coin shower.</summary>
    public const int TouchSortOrder = 350;

    public const int LockSortOrder = 360;

    /// <summary>Drawing order of the drawn cursor: above everything, the fade included.</summary>
    public const int CursorSortOrder = 1200;

    /// <summary>The keys of the three invisible buttons (top left, top right, bottom left of the panel).</summary>
    public static readonly string[] DebugKeys = ["1", "2", "3"];

    private static readonly Vector2 _centre = new(0.5f);
    private static readonly Vector2 _top = new(0.5f, 0);

    public static void AddTo(Transform aRegistry)
    {
        BuildSettings(aRegistry);
        BuildRateUs(aRegistry);
        BuildTouch(aRegistry);
        BuildLockTouch(aRegistry);
        BuildCursor(aRegistry);
    }

    /// <summary>The settings screen: the sound switch, the volume slider, the vibration switch, the captions and the hidden developer panel.</summary>
    public static SettingsController BuildSettings(Transform aRegistry)
    {
        var root = HudScreens.ScreenRoot("SettingsController", aRegistry, SettingsSortOrder);
        var settings = root.AddComponent<SettingsController>();
        var view = HudScreens.View<ViewUI>(root);
        Widgets.Cover("Dim", view.Transform, UIPalette.Dim, true);
        var face = Widgets.Panel("Panel", view.Transform, _centre, new Vector2(0, -40), new Vector2(840, 1000), UIPalette.Panel).Transform;
        var ribbon = Widgets.Panel("Ribbon", face, _top, new Vector2(0, 10), new Vector2(700, 160), UIPalette.Blue, 56);
        Widgets.Label("Title", ribbon.Transform, _centre, new Vector2(0, -4), new Vector2(660, 110), "SETTINGS", 76, UIPalette.White, UIPalette.BlueDeep);

        RowLabel(face, "SoundLabel", 270, "SOUND");
        settings.toggleSound = Switch("toggleSound", face, new Vector2(230, 270));
        Widgets.Label("VolumeLabel", face, _top, new Vector2(0, 390), new Vector2(700, 70), "VOLUME", 48, UIPalette.InkSoft);
        settings.VolumeSlider = VolumeSlider(face, new Vector2(0, 480));
        RowLabel(face, "VibroLabel", 620, "VIBRATION");
        settings.toggleVibro = Switch("toggleVibro", face, new Vector2(230, 620));

        settings.TextVersion = Widgets.Label("TextVersion", face, _top, new Vector2(0, 770), new Vector2(760, 56), "Ver", 40, UIPalette.InkSoft);
        settings.TextConfig = Widgets.Label("TextConfig", face, _top, new Vector2(0, 830), new Vector2(760, 56), "Config", 40, UIPalette.InkSoft);
        settings.ButtonClose = Widgets.ChunkyButton("ButtonClose", face, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(110, 110), UIPalette.Coral, UIPalette.CoralDeep, "X", 60, 55).GameObject;

        Vector2[] corners = [new(0, 0), new(1, 0), new(0, 1)];
        for (var i = 0; i < DebugKeys.Length; i++)
        {
            var key = Widgets.Node("DebugKey" + DebugKeys[i], face, corners[i], new Vector2(corners[i].X == 0 ? 70 : -200, corners[i].Y == 0 ? 70 : -70), new Vector2(130));
            var hit = key.GameObject.AddComponent<Image>();
            hit.Color = Color.Clear;
            key.GameObject.AddComponent<Button>().TargetGraphic = hit;
            key.GameObject.AddComponent<DebugKeyButton>().Key = DebugKeys[i];
        }

        var clear = Widgets.ChunkyButton("ButtonClear", face, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(420, 110), UIPalette.Ink, UIPalette.Ink, "CLEAR DATA", 46, 40);
        clear.GameObject.SetActive(false);
        settings.ButtonClear = clear.GameObject;
        settings.DebugButtons.Add(clear.GameObject);
        return settings;
    }

    /// <summary>The rate-us popup: the pulsing caption, five stars, rate and later.</summary>
    public static RateUsPopupController BuildRateUs(Transform aRegistry)
    {
        var root = HudScreens.ScreenRoot("RateUsPopupController", aRegistry, RateUsSortOrder);
        var popup = root.AddComponent<RateUsPopupController>();
        var view = HudScreens.View<ViewUI>(root);
        Widgets.Cover("Dim", view.Transform, UIPalette.Dim, true);
        var face = Widgets.Panel("Panel", view.Transform, _centre, new Vector2(0, -40), new Vector2(860, 820), UIPalette.Panel).Transform;
        popup.TextRateUs = Widgets.Label("TextRateUs", face, _top, new Vector2(0, 130), new Vector2(780, 110), "ENJOYING PINDLE?", 70, UIPalette.Ink);
        Widgets.Label("Ask", face, _top, new Vector2(0, 230), new Vector2(760, 60), "Tap a star to rate the game", 46, UIPalette.InkSoft);

        var stars = Widgets.Node("RateUsStars", face, _top, new Vector2(0, 390), new Vector2(800, 160)).GameObject.AddComponent<RateUsStars>();
        for (var i = 0; i < 5; i++)
        {
            var node = Widgets.Node("Star" + (i + 1), stars.Transform, new Vector2(0, 0.5f), new Vector2(80 + (i * 160), 0), new Vector2(150));
            var hit = node.GameObject.AddComponent<Image>();
            hit.Color = Color.Clear;
            node.GameObject.AddComponent<Button>().TargetGraphic = hit;
            var star = node.GameObject.AddComponent<Star>();
            var closed = Widgets.Picture("CloseContent", node.Transform, _centre, Vector2.Zero, new Vector2(140), UITextures.Star);
            closed.Color = new Color(0.55f, 0.55f, 0.6f, 0.55f);
            star.CloseContent = closed.GameObject;
            star.OpenContent = Widgets.Picture("OpenContent", node.Transform, _centre, Vector2.Zero, new Vector2(140), UITextures.Star).GameObject;
            star.Open(false);
            stars.Stars.Add(star);
        }

        popup.RateUsStars = stars;
        popup.RateButton = Widgets.ChunkyButton("RateButton", face, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(560, 140), UIPalette.Green, UIPalette.GreenDeep, "RATE", 70, 56).GameObject;
        popup.LaterButton = Widgets.ChunkyButton("LaterButton", face, new Vector2(0.5f, 1), new Vector2(0, -85), new Vector2(320, 96), UIPalette.Blue, UIPalette.BlueDeep, "LATER", 46, 40).GameObject;
        return popup;
    }

    /// <summary>The touch layer: a transparent full-screen panel, hidden until a screen wants raw touches.</summary>
    public static TouchController BuildTouch(Transform aRegistry)
    {
        var root = HudScreens.ScreenRoot("TouchController", aRegistry, TouchSortOrder);
        var panel = Widgets.Cover("TouchPanel", root.Transform, Color.Clear, true);
        panel.GameObject.AddComponent<TouchPanel>();
        return root.AddComponent<TouchController>();
    }

    /// <summary>The input blocker: a transparent full-screen panel that swallows every press while shown.</summary>
    public static LockTouchController BuildLockTouch(Transform aRegistry)
    {
        var root = HudScreens.ScreenRoot("LockTouchController", aRegistry, LockSortOrder);
        var view = HudScreens.View<ViewUI>(root);
        Widgets.Cover("Blocker", view.Transform, Color.Clear, true);
        return root.AddComponent<LockTouchController>();
    }

    /// <summary>The drawn cursor of screen recordings: a white dot with a dark ring that shrinks while pressed.</summary>
    public static MouseCursorController BuildCursor(Transform aRegistry)
    {
        var root = HudScreens.ScreenRoot("MouseCursorController", aRegistry, CursorSortOrder);
        var view = Widgets.Fill("View", root.Transform);
        var cursor = Widgets.Node("Cursor", view.Transform, Vector2.Zero, Vector2.Zero, new Vector2(70));
        Widgets.Shape("Ring", cursor.Transform, _centre, Vector2.Zero, new Vector2(70), UIPalette.Ink.WithAlpha(0.8f), ImageShape.Ellipse);
        Widgets.Shape("Dot", cursor.Transform, _centre, Vector2.Zero, new Vector2(52), UIPalette.White.WithAlpha(0.9f), ImageShape.Ellipse);
        var animator = cursor.GameObject.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.AddState(new AnimationClip(MouseCursorController.MouseDownState, 0.1f, static (t, time) => t.LocalScale = new Vector3(1f - (2f * Math.Min(time, 0.1f)))));
        animator.AddState(new AnimationClip(MouseCursorController.MouseUpState, 0.1f, static (t, time) => t.LocalScale = new Vector3(0.8f + (2f * Math.Min(time, 0.1f)))));
        var controller = root.AddComponent<MouseCursorController>();
        controller.Cursor = cursor;
        controller.Animation = animator;

        // Hidden from the start: the screens are set up only after the loading picture, which would
        // otherwise show the cursor at the top-left corner.
        view.GameObject.SetActive(false);
        return controller;
    }

    /// <summary>The name of a settings row, from the panel's left edge.</summary>
    private static void RowLabel(Transform aFace, string aName, float aY, string aCaption) =>
        Widgets.Label(aName, aFace, _top, new Vector2(-130, aY), new Vector2(480, 90), aCaption, 60, UIPalette.Ink).Alignment = TextAlignment.MiddleLeft;

    /// <summary>An on/off switch: a green pill with its knob right when on, a grey one with its knob left when off.</summary>
    private static Toggle Switch(string aName, Transform aFace, Vector2 aPosition)
    {
        var node = Widgets.Node(aName, aFace, _top, aPosition, new Vector2(200, 100));
        var track = node.GameObject.AddComponent<Image>();
        track.Color = Color.Clear;
        var toggle = node.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Checkmark = SwitchLook("On", node.Transform, UIPalette.Green, 50);
        toggle.OffMark = SwitchLook("Off", node.Transform, UIPalette.InkSoft.WithAlpha(0.5f), -50);
        return toggle;
    }

    private static GameObject SwitchLook(string aName, Transform aParent, Color aColor, float aKnobX)
    {
        var look = Widgets.Fill(aName, aParent);
        Widgets.Shape("Track", look.Transform, _centre, Vector2.Zero, new Vector2(200, 100), aColor, ImageShape.RoundedRectangle, 50);
        Widgets.Shape("Knob", look.Transform, _centre, new Vector2(aKnobX, 0), new Vector2(84), UIPalette.White, ImageShape.Ellipse);
        return look.GameObject;
    }

    /// <summary>The volume slider: a grey track filled green up to the level, with a round knob.</summary>
    private static Slider VolumeSlider(Transform aFace, Vector2 aPosition)
    {
        var node = Widgets.Node("VolumeSlider", aFace, _top, aPosition, new Vector2(620, 90));
        var hit = node.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        Widgets.Shape("Track", node.Transform, _centre, Vector2.Zero, new Vector2(620, 36), UIPalette.InkSoft.WithAlpha(0.35f), ImageShape.RoundedRectangle, 18);
        var fill = Widgets.Shape("Fill", node.Transform, _centre, Vector2.Zero, new Vector2(620, 36), UIPalette.Green, ImageShape.RoundedRectangle, 18);
        var knob = Widgets.Node("Handle", node.Transform, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(80));
        Widgets.Shape("Shadow", knob.Transform, _centre, new Vector2(0, 5), new Vector2(80), UIPalette.Shadow, ImageShape.Ellipse);
        Widgets.Shape("Knob", knob.Transform, _centre, Vector2.Zero, new Vector2(80), UIPalette.White, ImageShape.Ellipse);
        var slider = node.GameObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = knob;
        return slider;
    }
}
