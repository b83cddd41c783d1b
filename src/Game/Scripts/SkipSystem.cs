using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Scripts.Utils;

namespace Game.Scripts;

/// <summary>
/// The HUD's skip button: free skips are counted in the save record; without one a skip costs a
/// rewarded advertisement (or nothing when the configuration's <c>SkipWithoutAd</c> is 1).
/// </summary>
public sealed class SkipSystem : Component
{
    /// <summary>Raised when the skip was granted; the HUD then opens the win screen.</summary>
    public event Action? EventClicked;

    public GameObject? FreeContent;

    public GameObject? AdContent;

    public Text? TextFreeCount;

    public SwitchButton? SwitchButtonSkip;

    private Routine? _rewardTest;
    private Button? _button;

    /// <summary>Free skips, mirrored from the save record.</summary>
    public int FreeCount { get; private set; }

    /// <summary>The button accepts a press.</summary>
    public bool Active { get; private set; }

    /// <summary>Binds the button's click to the press handler.</summary>
    protected override void Awake() => BindButton();

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Clicked -= OnSkipButtonClick;
        }
    }

    public void Show()
    {
        BindButton();
        FreeCount = SaveBoxLoader.Load(null).freeSkipCount;
        StopAllRoutines();
        Tweens.Kill(Transform);
        GameObject.SetActive(true);
        Active = true;
        UpdateVisual();
    }

    public void UpdateVisual()
    {
        if (TextFreeCount is not null)
        {
            TextFreeCount.Value = FreeCount.ToString(CultureInfo.InvariantCulture);
        }

        SwitchButtonSkip?.TurnOn();
        SetButtonEnabled(true);
        var free = FreeCount > 0;
        FreeContent?.SetActive(free);
        AdContent?.SetActive(!free);
        if (!free)
        {
            TestRewardReady();
        }
    }

    /// <summary>Switches the button on or off by whether a rewarded advertisement is ready, twice a second.</summary>
    public void TestRewardReady()
    {
        StopRoutine(_rewardTest);
        if (GameObject.ActiveInHierarchy && Enabled)
        {
            _rewardTest = StartRoutine(RewardReadySwitch.Loop(SwitchButtonSkip, () => FreeCount <= 0));
        }
    }

    public void Disable()
    {
        StopAllRoutines();
        SwitchButtonSkip?.TurnOff();
        Tweens.Kill(Transform);
        SetButtonEnabled(false);
        Active = false;
    }

    public void OnSkipButtonClick()
    {
        if (!Active)
        {
            return;
        }

        Disable();
        if (FreeCount > 0)
        {
            FreeCount--;
            var save = SaveBoxLoader.Load(null);
            save.freeSkipCount = FreeCount;
            SaveBoxLoader.Write(save);
            EventClicked?.Invoke();
            return;
        }

        Delay.Second(this, 1f, Show);
        if (HintConfig.Current.SkipWithoutAd == 1)
        {
            EventClicked?.Invoke();
            return;
        }

        AdWrapper.RequestReward(RewardPlace.IngameSkipLevel, aSuccess =>
        {
            if (aSuccess)
            {
                EventClicked?.Invoke();
            }
            else
            {
                Show();
            }
        });
    }

    private void BindButton()
    {
        if (_button is not null || SwitchButtonSkip is null)
        {
            return;
        }

        _button = SwitchButtonSkip.GetComponent<Button>();
        if (_button is not null)
        {
            _button.Clicked += OnSkipButtonClick;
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
}
