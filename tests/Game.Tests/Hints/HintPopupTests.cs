/*
 * Checks when the hint offer opens, how it stops and restarts game time, and what its reward does.
 * The constructor builds a hint button and the popup, then spends the one saved free hint, so each
 * test begins with no hints left. Level starts are reported through SetLevelStarted, and Show is
 * only a request that the popup may decline.
 */
using Engine;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.Hints;

public sealed class HintPopupTests : HintsTest
{
    private readonly HintSystem _hint;
    private readonly HintPopupController _popup;

    public HintPopupTests()
    {
        var hintRoot = Make("HintSystem");
        _hint = hintRoot.AddComponent<HintSystem>();
        _hint.FreeContent = Make("Free", hintRoot);
        _hint.AdContent = Make("Ad", hintRoot);
        var buttonObject = Make("Button", hintRoot);
        _hint.SwitchButtonHint = buttonObject.AddComponent<SwitchButton>();
        buttonObject.AddComponent<Button>();

        var popupRoot = Make("HintPopup");
        _popup = popupRoot.AddComponent<HintPopupController>();
        Make("View", popupRoot).AddComponent<ViewUI>();
        _popup.IconRewardText = Make("Icon", popupRoot).AddComponent<Text>();
        _popup.PrizeRewardText = Make("Prize", popupRoot).AddComponent<Text>();
        _popup.ButtonGet = Make("Get", popupRoot).AddComponent<Button>();
        _popup.ButtonClose = Make("Close", popupRoot).AddComponent<Button>();
        _popup.Initialize();
        _popup.Activate();

        // The popup is already active when the last hint is spent here, so the count falls from 1
        // to 0 while it is live.
        var save = SaveBoxLoader.Load(null);
        save.freeHintCount = 1;
        SaveBoxLoader.Write(save);
        _hint.Show(true);
        _hint.OnHintButtonClick();
    }

    [Fact]
    public void The_offer_opens_at_the_third_level_start_after_the_hints_ran_out_and_pauses_the_game()
    {
        _popup.SetLevelStarted();
        _popup.SetLevelStarted();
        _popup.Show();
        Assert.False(_popup.Active);

        _popup.SetLevelStarted();
        _popup.Show();

        Assert.True(_popup.Active);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(("3", "+3 SOLUTIONS"), (_popup.IconRewardText!.Value, _popup.PrizeRewardText!.Value));

        var hidden = 0;
        _popup.OnHide(() => hidden++);
        _popup.ButtonClose!.Click();
        Assert.False(_popup.Active);
        // Closing does not restart time at once. The scale returns to 1 and the hide callback runs
        // once when the closing has ended, which it does although the scale is 0.
        Assert.Equal(0f, Time.TimeScale);
        Step(0.3);
        Assert.Equal((1f, 1), (Time.TimeScale, hidden));

        // Three more starts would be enough for a first offer, but this one has already been shown
        // and stays shut.
        for (var i = 0; i < 3; i++)
        {
            _popup.SetLevelStarted();
        }

        _popup.Show();
        Assert.False(_popup.Active);
    }

    [Fact]
    public void The_offer_waits_while_no_advertisement_is_ready()
    {
        NoAdvertisementFills();
        // Gives the change of ad network time to show in the readiness state before levels are
        // counted.
        Step(0.6);
        for (var i = 0; i < 3; i++)
        {
            _popup.SetLevelStarted();
        }

        _popup.Show();

        Assert.False(_popup.Active);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Taking_the_reward_credits_the_pack_and_shows_the_free_face_again()
    {
        for (var i = 0; i < 3; i++)
        {
            _popup.SetLevelStarted();
        }

        _popup.Show();
        // The reward is taken directly, without playing an advertisement. The pack of 3 is saved
        // at once, and the popup closes and releases time later.
        _popup.TakeReward();

        Assert.Equal(3, SaveBoxLoader.Load(null).freeHintCount);
        Assert.Equal((HintSystem.ButtonMode.Free, 3), (_hint.CurButtonMode, _hint.FreeCount));
        Step(2.5);
        Assert.False(_popup.Active);
        Assert.Equal(1f, Time.TimeScale);
    }
}
