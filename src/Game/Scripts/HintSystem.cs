using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Game.Scripts;

/// <summary>
/// The HUD's hint button. Free hints are counted in the save record; once they run out a hint costs
/// a rewarded advertisement. In step mode a free hint buys one step, held in reserve for the level
/// until it has been shown, so a reload replays it without spending another.
/// </summary>
public sealed partial class HintSystem : Component
{
    /// <summary>Scale the button pulses to while it draws attention.</summary>
    public const float FlashScale = 1.08f;

    /// <summary>Seconds of each half of a pulse.</summary>
    public const float FlashHalfTime = 0.5f;

    /// <summary>Raised when a hint was granted; the argument tells whether an advertisement paid for it.</summary>
    public event Action<bool>? EventClicked;

    public GameObject? FreeContent;

    public GameObject? AdContent;

    public GameObject? ReservContent;

    public Text? TextFreeCount;

    public SwitchButton? SwitchButtonHint;

    /// <summary>Seconds after showing before the button starts to pulse.</summary>
    public float ButtonFlashDelay = 30f;

    private Routine? _rewardTest;
    private Button? _button;

    /// <summary>Free hints, mirrored from the save record.</summary>
    public int FreeCount { get; private set; }

    /// <summary>The button accepts a press.</summary>
    public bool Active { get; private set; }

    /// <summary>Binds the button's click to the press handler.</summary>
    protected override void Awake() => BindButton();

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Clicked -= OnHintButtonClick;
        }
    }

    public ButtonMode CurButtonMode { get; private set; }

    public void Show(bool aIsShow)
    {
        BindButton();
        Active = aIsShow;
        if (!aIsShow)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        StopTimers();
        StopTweens();
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (GameObject.ActiveInHierarchy)
        {
            Delay.Second(this, ButtonFlashDelay, ShowButtonHintFlash);
        }

        SetAutoMode();
    }

    public bool IsButtonHintActive() =>
        SwitchButtonHint is not null && SwitchButtonHint.GetSwitchButtonMode() == SwitchButtonModeId.On;

    public void SetAutoMode()
    {
        ShowSavedCount();
        SwitchOnAndEnable();
        if (FreeCount <= 0)
        {
            ShowFace(AdContent);
            CurButtonMode = ButtonMode.Ad;
            StartRewardTest();
        }
        else
        {
            ShowFace(FreeContent);
            CurButtonMode = ButtonMode.Free;
        }
    }

    public void SetReservMode()
    {
        SwitchOnAndEnable();
        ShowFace(ReservContent);
        CurButtonMode = ButtonMode.Reserv;
    }

    public static void ClearReservHint()
    {
        var save = SaveBoxLoader.Load(null);
        save.reservHintCount = 0;
        SaveBoxLoader.Write(save);
    }

    public void ShowButtonHintFlash()
    {
        StopTweens();
        Tweens.Scale(Transform, FlashScale, FlashHalfTime).SetLoops(-1, LoopType.Yoyo);
    }

    public void Disable()
    {
        StopTimers();
        SwitchButtonHint?.TurnOff();
        StopTweens();
        SetButtonEnabled(false);
        Active = false;
        ShowSavedCount();
    }

    public void OnHintButtonClick()
    {
        if (!Active)
        {
            return;
        }

        Disable();
        var config = HintConfig.Current;
        switch (CurButtonMode)
        {
            case ButtonMode.Free:
                {
                    var save = SaveBoxLoader.Load(null);
                    FreeCount--;
                    save.freeHintCount = FreeCount;
                    if (config.HintStepMode > 0)
                    {
                        save.reservHintCount++;
                    }

                    SaveBoxLoader.Write(save);
                    if (FreeCount <= 0)
                    {
                        AllowHintOffer();
                    }

                    SetAutoMode();
                    EventClicked?.Invoke(false);
                    break;
                }

            case ButtonMode.Ad when config.HintWithoutAd != 0:
                AllowHintOffer();
                EventClicked?.Invoke(true);
                break;

            case ButtonMode.Ad:
                Delay.Second(this, 1f, () => Show(true));
                AdWrapper.RequestReward(RewardPlace.IngameHintLevel, aSuccess =>
                {
                    if (!aSuccess)
                    {
                        Show(true);
                        return;
                    }

                    Disable();
                    AllowHintOffer();
                    EventClicked?.Invoke(true);
                });
                break;

            case ButtonMode.Reserv:
                EventClicked?.Invoke(false);
                break;
        }
    }

    /// <summary>Switches the button on or off by whether a rewarded advertisement is ready, twice a second.</summary>
    public void TestRewardReady()
    {
        if (_rewardTest is not null && !_rewardTest.IsDone)
        {
            return;
        }

        StartRewardTest();
    }

    private void StartRewardTest()
    {
        StopRoutine(_rewardTest);
        if (!GameObject.ActiveInHierarchy || !Enabled)
        {
            return;
        }

        _rewardTest = StartRoutine(RewardReadySwitch.Loop(SwitchButtonHint, () => CurButtonMode == ButtonMode.Ad));
    }

    /// <summary>
    /// Mirrors the saved free hints into the badge; also while switched off, since an introductory
    /// tutorial takes the button away before it was ever shown.
    /// </summary>
    private void ShowSavedCount()
    {
        FreeCount = SaveBoxLoader.Load(null).freeHintCount;
        if (TextFreeCount is not null)
        {
            TextFreeCount.Value = FreeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static void AllowHintOffer() => UIManager.Get<HintPopupController>()?.SetAllowToShow(true);

    private void SwitchOnAndEnable()
    {
        SwitchButtonHint?.TurnOn();
        SetButtonEnabled(true);
    }

    private void BindButton()
    {
        if (_button is not null || SwitchButtonHint is null)
        {
            return;
        }

        _button = SwitchButtonHint.GetComponent<Button>();
        if (_button is not null)
        {
            _button.Clicked += OnHintButtonClick;
        }
    }

    private void SetButtonEnabled(bool aEnabled)
    {
        if (_button is not null)
        {
            _button.Interactable = aEnabled;
            if (_button.GetComponent<Components.BaseButton>() is { } feedback)
            {
                feedback.Enabled = aEnabled;
            }
        }
    }

    private void ShowFace(GameObject? aFace)
    {
        FreeContent?.SetActive(aFace == FreeContent);
        AdContent?.SetActive(aFace == AdContent);
        ReservContent?.SetActive(aFace == ReservContent);
    }

    private void StopTimers()
    {
        StopAllRoutines();
        _rewardTest = null;
    }

    private void StopTweens()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
