using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>
/// Tells the player, once per run, that progress cannot be saved (a full disk, a read-only or unreadable
/// save file): a small banner at the top of the screen for a few seconds of real time, above every screen
/// and the fade. Trouble found while the game starts is told once the first level shows. The game goes
/// on meanwhile; the store keeps the progress in memory and retries.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    public const string Message = "Progress could not be saved";

    /// <summary>Seconds of real time the banner stays.</summary>
    public const float ShowSeconds = 4f;

    /// <summary>Drawing order: above the black fade, so the banner is seen during a level change too.</summary>
    public const int SortOrder = FirstSceneBuilder.TransitionSortOrder + 100;

    private GameObject? _banner;
    private Main? _main;
    private bool _told;
    private double _hideAt;

    /// <summary>Whether the banner is on screen.</summary>
    public bool Showing => _banner is { ActiveSelf: true };

    /// <summary>Builds the notice, hidden, under <paramref name="aParent"/>.</summary>
    public static SaveTroubleNotice Create(Transform aParent)
    {
        var root = new GameObject("SaveTroubleNotice", aParent);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<RectTransform>().Stretch();
        var notice = root.AddComponent<SaveTroubleNotice>();

        var banner = Widgets.Shape("Banner", root.Transform, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(820, 110), UIPalette.Ink.WithAlpha(0.9f), Engine.UI.ImageShape.RoundedRectangle, 55f);
        Widgets.Label("Text", banner.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(780, 90), Message, 50f, UIPalette.White);
        notice._banner = banner.GameObject;
        notice._banner.SetActive(false);
        return notice;
    }

    protected override void Start() => _main = GetComponentInParent<Main>();

    protected override void Update()
    {
        if (!_told && Prefs.Trouble is not null && (_main is null || _main.IsStartUpComplete))
        {
            _told = true;
            _hideAt = Time.RealTime + ShowSeconds;
            _banner?.SetActive(true);
        }
        else if (Showing && Time.RealTime >= _hideAt)
        {
            _banner!.SetActive(false);
        }
    }
}
