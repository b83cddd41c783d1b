using Engine;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.UIControllers;

namespace Game.Games.Pindle;

/// <summary>
/// The cross-promotion panel of the win screen: one of two short promotional clips, and a tap on
/// the panel opens the clip's link in the system browser. The clips play through the game's
/// <see cref="VideoPlayerController"/>.
/// </summary>
public sealed class CrossPromo : Component
{
    /// <summary>The frame around the first clip.</summary>
    public GameObject? VideoFrame_1;

    /// <summary>The frame around the second clip.</summary>
    public GameObject? VideoFrame_2;

    private VideoPlayerController? _videoController;
    private GameObject? _view;
    private int _lastPromoShowed = 2;
    private string _promoLink = "";
    private bool _bound;

    /// <summary>The link a tap on the panel opens.</summary>
    public string PromoLink => _promoLink;

    /// <summary>Which clip showed last, 1 or 2.</summary>
    public int LastPromoShowed => _lastPromoShowed;

    /// <summary>Whether the panel is up.</summary>
    public bool IsShown => _view is not null && _view.ActiveSelf;

    public void Initialize()
    {
        _view = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        _view?.SetActive(false);
        _videoController = GameManager.Get<VideoPlayerController>();
        _videoController?.Activate();
        GameObject.SetActive(true);
        if (!_bound && _view?.GetComponent<Button>() is { } button)
        {
            button.Clicked += OnCrossPromoButtonClick;
            _bound = true;
        }
    }

    public void Show()
    {
        _view?.SetActive(true);
        switch (ScreenConfig.Current.CrossMode)
        {
            case 1:
                PlayVideo(VideoType.FirstPromo);
                break;
            case 2:
                PlayVideo(VideoType.SecondPromo);
                break;
            case 0 when _lastPromoShowed != 1:
                _lastPromoShowed = 1;
                PlayVideo(VideoType.FirstPromo);
                break;
            case 0:
                _lastPromoShowed = 2;
                PlayVideo(VideoType.SecondPromo);
                break;
            default:
                Hide();
                break;
        }
    }

    public void PlayVideo(VideoType aVideoType)
    {
        var first = aVideoType == VideoType.FirstPromo;
        VideoFrame_1?.SetActive(first);
        VideoFrame_2?.SetActive(!first);
        _videoController?.Play(aVideoType);
        _promoLink = _videoController?.LinkOf(aVideoType) ?? "";
    }

    /// <summary>Opens the shown clip's link in the system browser (http and https only).</summary>
    public void OnCrossPromoButtonClick() => CrossPromoLink.Open(_promoLink);

    public void Hide()
    {
        _videoController?.Pause();
        _view?.SetActive(false);
    }
}
