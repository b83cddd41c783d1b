/*
 * Asks the user for consent with a full-screen form built in code and reports the choice through a
 * callback. Show creates the canvas, attaches this component, lays out the panel and covers the
 * app; both buttons lead to Answer, which uncovers the app, destroys the form and then runs the
 * callback. If the form is destroyed unanswered, OnDestroy still uncovers the app, but the
 * callback does not run.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Platform.Screens;
using Color = Engine.Mathematics.Color;

namespace Platform.Consent;

/// <summary>
/// The consent form over the game: what personal data is used for, and the two answers "Consent" and
/// "Do not consent". It takes every press until it is answered, and covers the app meanwhile.
/// </summary>
public sealed class ConsentFormScreen : Component
{
    public const string ObjectName = "[ConsentForm]";

    /// <summary>Drawing order: above everything else, advertisements included.</summary>
    public const int SortOrder = 7000;

    private static readonly Color _ink = Color.Hex("#1F2430");
    private static readonly Color _muted = Color.Hex("#5C6373");
    private static readonly Color _accent = Color.Hex("#1A73E8");

    /// <summary>
    /// Null once an answer has been taken, which is how Answer recognises a repeat.
    /// </summary>
    private Action<bool>? _onAnswer;
    /// <summary>
    /// True while this form owes the app an Uncover call.
    /// </summary>
    private bool _covering;

    /// <summary>Puts the form on the screen; <paramref name="aOnAnswer"/> gets the user's answer once.</summary>
    public static ConsentFormScreen Show(Action<bool> aOnAnswer)
    {
        var root = StandInUi.Canvas(ObjectName, SortOrder);
        var form = root.AddComponent<ConsentFormScreen>();
        form._onAnswer = aOnAnswer;
        form.Build(root.Transform);
        Application.Cover();
        form._covering = true;
        return form;
    }

    /// <summary>The user's answer: closes the form and tells it once.</summary>
    public void Answer(bool aConsent)
    {
        // The callback is taken and cleared before anything else, so a second press, or a call to
        // Answer from inside the callback, finds null and returns.
        var answer = _onAnswer;
        _onAnswer = null;
        if (answer is null)
        {
            return;
        }

        // Uncovering here rather than leaving it to OnDestroy means the app is already uncovered
        // when the callback runs.
        Uncover();
        Destroy(GameObject);
        answer(aConsent);
    }

    protected override void OnDestroy() => Uncover();

    /// <summary>
    /// Reached from both Answer and OnDestroy; the flag lets only the first call through, so one
    /// Cover is matched by one Uncover.
    /// </summary>
    private void Uncover()
    {
        if (_covering)
        {
            _covering = false;
            Application.Uncover();
        }
    }

    private void Build(Transform aRoot)
    {
        StandInUi.Cover("Cover", aRoot, Color.Black.WithAlpha(0.6f), true);
        var panel = StandInUi.Node("Panel", aRoot, new Vector2(0.5f), Vector2.Zero, new Vector2(960, 1420));
        var face = panel.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 40;
        // Anchor at the middle of the panel's top edge: x offsets count from the centre line and y
        // grows downwards, so the refuse button at 1260 sits below the consent button at 1110.
        var top = new Vector2(0.5f, 0);
        var p = panel.Transform;

        StandInUi.Shape("Badge", p, top, new Vector2(0, 110), new Vector2(110, 110), _accent, ImageShape.Ellipse);
        StandInUi.Label("BadgeMark", p, top, new Vector2(0, 110), new Vector2(110, 110), "i", 70, Color.White);
        var title = StandInUi.Label("Title", p, top, new Vector2(0, 260), new Vector2(860, 140), "We ask for your consent to use your personal data to:", 54, _ink);
        title.ShrinkToFit = true;

        Purpose(p, 0, "Personalised advertising and content, advertising and content measurement, audience research and services development");
        Purpose(p, 1, "Store and/or access information on a device");

        var body = StandInUi.Label("Body", p, top, new Vector2(0, 850), new Vector2(860, 300),
            "Your personal data will be processed and information from your device (cookies, unique identifiers and other device data) may be stored by, accessed by and shared with advertising partners, or used by this app. Advertisements are shown either way: without your consent they are not personalised.",
            34, _muted, TextAlignment.UpperLeft);
        body.Wrap = true;

        var consent = StandInUi.TextButton("Consent", p, top, new Vector2(0, 1110), new Vector2(780, 120), "Consent", 50, _accent, Color.White);
        consent.Clicked += () => Answer(true);
        var refuse = StandInUi.TextButton("DoNotConsent", p, top, new Vector2(0, 1260), new Vector2(780, 120), "Do not consent", 50, _accent.WithAlpha(0.1f), _accent);
        refuse.Clicked += () => Answer(false);
    }

    private static void Purpose(Transform aPanel, int aIndex, string aText)
    {
        // Rows are 150 apart, the height of the text box, so they do not overlap: index 0 gives
        // 430, index 1 gives 580. A third row at 730 would run into the body text.
        var y = 430 + (aIndex * 150);
        StandInUi.Shape("PurposeIcon" + aIndex, aPanel, new Vector2(0, 0), new Vector2(110, y), new Vector2(64, 64), _accent.WithAlpha(0.15f), ImageShape.Ellipse);
        StandInUi.Shape("PurposeDot" + aIndex, aPanel, new Vector2(0, 0), new Vector2(110, y), new Vector2(24, 24), _accent, ImageShape.Ellipse);
        var text = StandInUi.Label("Purpose" + aIndex, aPanel, new Vector2(0, 0), new Vector2(530, y), new Vector2(740, 150), aText, 36, _ink, TextAlignment.MiddleLeft);
        text.Wrap = true;
    }
}
