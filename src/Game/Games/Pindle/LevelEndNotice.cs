using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Games.Pindle;

/// <summary>
/// A plain banner that tells the player the level is won or lost. It stands in for the win and fail
/// screens while those are not registered, so that a level always ends visibly.
/// </summary>
public sealed class LevelEndNotice : Component
{
    public const string WinText = "Level complete!";
    public const string FailText = "Level failed";

    private static LevelEndNotice? _current;
    private Text? _text;
    private Image? _panel;

    [StaticReset]
    private static void ResetStatics() => _current = null;

    /// <summary>The text shown, or empty when hidden.</summary>
    public static string Shown => _current is { _panel: { } p } n && p.GameObject.ActiveSelf ? n._text?.Value ?? "" : "";

    public static void ShowNotice(bool aWon)
    {
        var notice = Ensure();
        notice._panel!.GameObject.SetActive(true);
        notice._panel.Color = aWon ? new Color(0.2f, 0.65f, 0.3f, 0.9f) : new Color(0.8f, 0.25f, 0.2f, 0.9f);
        notice._text!.SetText(aWon ? WinText : FailText);
    }

    public static void HideNotice() => _current?._panel?.GameObject.SetActive(false);

    private static LevelEndNotice Ensure()
    {
        if (Exists(_current))
        {
            return _current!;
        }

        var root = new GameObject("LevelEndNotice");
        GameObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 50;
        var notice = root.AddComponent<LevelEndNotice>();

        var panel = new GameObject("Panel", root.Transform);
        panel.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 260));
        notice._panel = panel.AddComponent<Image>();
        notice._panel.RaycastTarget = false;

        var label = new GameObject("Label", panel.Transform);
        label.AddComponent<RectTransform>().Stretch(20);
        notice._text = label.AddComponent<Text>();
        notice._text.FontSize = 96f;
        notice._text.Color = Color.White;
        _current = notice;
        return notice;
    }
}
