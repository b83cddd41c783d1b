/*
 * Drives a hand-built SkipSystem through its button and checks when a skip is granted.
 * EventClicked feeds the _granted counter, while the free skips left are read back from the save,
 * so each test compares both. Show must come first, since it chooses between the free and the
 * advertisement content.
 */
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Models;
using Xunit;

namespace Game.Tests.Hints;

public sealed class SkipButtonTests : HintsTest
{
    private readonly SkipSystem _skip;
    private readonly Button _button;
    private int _granted;

    public SkipButtonTests()
    {
        var root = Make("SkipSystem");
        _skip = root.AddComponent<SkipSystem>();
        _skip.FreeContent = Make("Free", root);
        _skip.AdContent = Make("Ad", root);
        _skip.TextFreeCount = Make("Count", _skip.FreeContent).AddComponent<Text>();
        var buttonObject = Make("Button", root);
        _skip.SwitchButtonSkip = buttonObject.AddComponent<SwitchButton>();
        _button = buttonObject.AddComponent<Button>();
        _skip.EventClicked += () => _granted++;
    }

    [Fact]
    public void The_free_skip_is_spent_once_then_a_failed_advertisement_brings_the_button_back_without_skipping()
    {
        _skip.Show();
        Assert.Equal(("1", true, false), (_skip.TextFreeCount!.Value, _skip.FreeContent!.ActiveSelf, _skip.AdContent!.ActiveSelf));
        // The new save holds one free skip; this click moves it into _granted, giving (1, 0).
        _button.Click();
        Assert.Equal((1, 0), (_granted, SaveBoxLoader.Load(null).freeSkipCount));

        _skip.Show();
        Assert.Equal((false, true), (_skip.FreeContent.ActiveSelf, _skip.AdContent.ActiveSelf));
        _button.Click();

        // The count stays at 1 from the first click: an advertisement that fails must not grant
        // anything, neither now nor after the wait below.
        Assert.Equal(1, _granted);
        Assert.True(_skip.Active);
        Step(1.2);
        Assert.True(_skip.Active);
        Assert.Equal(1, _granted);
    }

    [Fact]
    public void Skip_without_advertisement_skips_at_once_when_no_free_skip_is_left()
    {
        Config.SkipWithoutAd = 1;
        var save = SaveBoxLoader.Load(null);
        // The zero is written before Show, so the click cannot be paid for with a free skip.
        save.freeSkipCount = 0;
        SaveBoxLoader.Write(save);
        _skip.Show();

        _button.Click();

        Assert.Equal(1, _granted);
        Assert.False(_skip.Active);
        Step(1.1);
        Assert.True(_skip.Active);
    }

    [Fact]
    public void A_disabled_button_ignores_presses()
    {
        _skip.Show();
        _skip.Disable();
        // Calls the handler directly, so the refusal must come from SkipSystem itself and not from
        // the Button component.
        _skip.OnSkipButtonClick();
        Assert.Equal((0, 1), (_granted, SaveBoxLoader.Load(null).freeSkipCount));
    }
}
