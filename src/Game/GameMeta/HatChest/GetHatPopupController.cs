using Engine;
using Engine.UI;
using Game.Scripts;
using Game.Scripts.Ad;
using Game.Scripts.Components;
using Game.Scripts.Data;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Game.GameMeta.HatChest;

/// <summary>
/// Offers a hat won in a chest for a rewarded advertisement. The owner hears true when the hat was
/// taken and false when the player closes the popup; the owner hides it. While no advertisement is
/// ready the get button does nothing and a notice says so.
/// </summary>
public sealed class GetHatPopupController : Component, IControllerUI
{
    /// <summary>Seconds after which an unanswered advertisement gives the buttons back.</summary>
    public const float AnswerFallbackSeconds = 2f;

    /// <summary>Seconds from a paid advertisement to telling the owner.</summary>
    public const float TakenSeconds = 3f;

    public GameObject? ButtonClose;

    public GameObject? ButtonGetReward;

    /// <summary>The hat's name.</summary>
    public Text? TextHat;

    public HatRewardPlace? HatRewardPlace;

    /// <summary>Shows the not-ready notice while no advertisement is ready (and the get button while one is).</summary>
    public RewardReadyTester? RewardReadyTester;

    private Action<bool>? _callbackOnOver;
    private System.Numerics.Vector2 _startHatPlacePosition;
    private ViewUI? _view;

    public bool Active { get; private set; }

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        ButtonBinding.OnClick(ButtonGetReward, OnButtonGetHatClick);
        ButtonBinding.OnClick(ButtonClose, OnClickButtonExit);
    }

    public void Activate()
    {
        HatRewardPlace?.Initialize();
        if (HatRewardPlace?.GetComponent<RectTransform>() is { } place)
        {
            _startHatPlacePosition = place.AnchoredPosition;
        }
    }

    /// <summary>Sets the one callback told whether the hat was taken; returns the popup.</summary>
    public GetHatPopupController OnOver(Action<bool>? aCallback)
    {
        _callbackOnOver = aCallback;
        return this;
    }

    public void Show()
    {
        _view?.Show();
        HatRewardPlace?.Show();
        HatRewardPlace?.ShowQuationMark(false);
        HatRewardPlace?.ShowSilhouetteToEgg();
        ResetHatPlace();
        ShowButtons(true);
        RewardReadyTester?.StartTest();
        Active = true;
    }

    /// <summary>Writes the hat's name and shows its picture on the hat place.</summary>
    public void ShowHatImage(HatPicture? hatImage, string hatName)
    {
        if (TextHat is not null)
        {
            TextHat.Value = hatName;
        }

        HatRewardPlace?.ShowHatImage(hatImage);
    }

    /// <summary>The get button: a rewarded advertisement, then the hat is the player's.</summary>
    public void OnButtonGetHatClick()
    {
        if (!Active || !AdWrapper.IsRewardedReady())
        {
            return;
        }

        ShowButtons(false);
        RewardReadyTester?.StopTest();
        Delay.Second(this, AnswerFallbackSeconds, () => ShowButtons(true));
        ChestAds.Show(RewardPlace.GetHatPopup, OnRewardAnswer);
    }

    /// <summary>The close button: tells the owner the hat was not taken; the owner hides the popup.</summary>
    public void OnClickButtonExit()
    {
        var callback = _callbackOnOver;
        _callbackOnOver = null;
        callback?.Invoke(false);
    }

    public void Hide()
    {
        StopAllRoutines();
        RewardReadyTester?.StopTest();
        _callbackOnOver = null;
        Active = false;
        _view?.Hide();
    }

    private void OnRewardAnswer(bool aPaid)
    {
        StopAllRoutines();
        if (!Active)
        {
            return;
        }

        if (!aPaid)
        {
            ShowButtons(true);
            RewardReadyTester?.StartTest();
            return;
        }

        ScreenSounds.Play("OpenLevelIcon");
        Delay.Second(this, 0.5f, () => ScreenSounds.Play("Wow"));
        HatRewardPlace?.ShowSilhouetteToEgg();
        ResetHatPlace();
        Delay.Second(this, TakenSeconds, () =>
        {
            var callback = _callbackOnOver;
            _callbackOnOver = null;
            callback?.Invoke(true);
        });
    }

    private void ResetHatPlace()
    {
        if (HatRewardPlace?.GetComponent<RectTransform>() is { } place)
        {
            place.AnchoredPosition = _startHatPlacePosition;
        }
    }

    private void ShowButtons(bool aShow)
    {
        ButtonClose?.SetActive(aShow);
        ButtonGetReward?.SetActive(aShow);
    }
}
