/*
 * Builds the hint button by hand, with its free, advertisement and reserved faces, and checks
 * which face shows and what a press costs. A test sets the save record or the configuration first,
 * calls Show, presses the button and compares the granted hints with the saved counts. A grant
 * leaves the button inactive, so Show has to be called again before the next press. Time-dependent
 * behaviour, such as the readiness test and the pulse, is reached with Step.
 */
using Engine;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Models;
using Xunit;

namespace Game.Tests.Hints;

public sealed class HintButtonTests : HintsTest
{
    private readonly HintSystem _hint;
    private readonly SwitchButton _switch;
    private readonly Button _button;
    /// <summary>
    /// One entry per granted hint, holding the flag that EventClicked passes: false for a free or
    /// reserved hint, true for one granted without its advertisement.
    /// </summary>
    private readonly List<bool> _granted = [];

    public HintButtonTests()
    {
        var root = Make("HintSystem");
        _hint = root.AddComponent<HintSystem>();
        _hint.FreeContent = Make("Free", root);
        _hint.AdContent = Make("Ad", root);
        _hint.ReservContent = Make("Reserv", root);
        _hint.TextFreeCount = Make("Count", _hint.FreeContent).AddComponent<Text>();
        var buttonObject = Make("Button", root);
        _switch = buttonObject.AddComponent<SwitchButton>();
        _switch.EnabledContent = Make("On", buttonObject);
        _switch.DisabledContent = Make("Off", buttonObject);
        _button = buttonObject.AddComponent<Button>();
        _hint.SwitchButtonHint = _switch;
        _hint.EventClicked += _granted.Add;
    }

    /// <summary>
    /// Joins the names of the active faces, so two faces shown at once would read "Free,Ad" and
    /// fail the comparison, and no face gives an empty text.
    /// </summary>
    private string Face => string.Join(",", new[] { _hint.FreeContent!, _hint.AdContent!, _hint.ReservContent! }.Where(f => f.ActiveSelf).Select(f => f.Name));

    [Fact]
    public void A_fresh_player_spends_both_free_hints_then_sees_the_advertisement_face()
    {
        _hint.Show(true);
        Assert.Equal(("Free", "2", HintSystem.ButtonMode.Free), (Face, _hint.TextFreeCount!.Value, _hint.CurButtonMode));

        _button.Click();
        Assert.Equal([false], _granted);
        Assert.Equal((1, "1", false), (SaveBoxLoader.Load(null).freeHintCount, _hint.TextFreeCount.Value, _hint.Active));

        _hint.Show(true);
        _button.Click();
        Assert.Equal([false, false], _granted);
        // Spending the last free hint moves the button to the advertisement face at once, with no
        // further Show. The reserve stays at 0 because step mode is off.
        Assert.Equal((0, "Ad", HintSystem.ButtonMode.Ad), (SaveBoxLoader.Load(null).freeHintCount, Face, _hint.CurButtonMode));
        Assert.Equal(0, SaveBoxLoader.Load(null).reservHintCount);
    }

    [Theory]
    [InlineData(2, "2")]
    [InlineData(1, "1")]
    public void A_button_switched_off_before_it_was_ever_shown_still_shows_the_saved_count(int aFree, string aShown)
    {
        // An introductory tutorial takes the button away at once when the HUD opens: the badge
        // must not keep the placeholder text of the freshly built button.
        _hint.TextFreeCount!.Value = "0";
        // The count goes straight into the save record, so the button hears nothing of it and
        // Disable itself has to refresh the badge.
        SetFreeHints(aFree);

        _hint.Disable();

        Assert.Equal((aShown, aFree, false), (_hint.TextFreeCount.Value, _hint.FreeCount, _hint.Active));
    }

    [Fact]
    public void Without_a_ready_advertisement_the_readiness_test_switches_the_button_off_and_a_press_brings_it_back()
    {
        NoAdvertisementFills();
        SetFreeHints(0);
        _hint.Show(true);
        Assert.Equal(SwitchButtonModeId.On, _switch.GetSwitchButtonMode());

        // Show leaves the switch on; the readiness test turns it off only later, within these 0.6
        // s.
        Step(0.6);
        Assert.Equal(SwitchButtonModeId.Off, _switch.GetSwitchButtonMode());
        Assert.False(_hint.IsButtonHintActive());

        // This press grants nothing. It only makes the button active and pressable again, still
        // with the advertisement face.
        _button.Click();
        Assert.Empty(_granted);
        Assert.True(_hint.Active);
        Assert.Equal(HintSystem.ButtonMode.Ad, _hint.CurButtonMode);
        Assert.True(_button.Interactable);
    }

    [Fact]
    public void Hint_without_advertisement_grants_the_hint_as_paid()
    {
        Config.HintWithoutAd = 1;
        SetFreeHints(0);
        _hint.Show(true);

        _button.Click();

        Assert.Equal([true], _granted);
        Assert.False(_hint.Active);
    }

    [Fact]
    public void In_step_mode_a_free_hint_is_reserved_and_the_reserve_face_spends_nothing()
    {
        Config.HintStepMode = 1;
        _hint.Show(true);
        _button.Click();
        // One press takes the free count from 2 to 1 and raises the reserve from 0 to 1.
        Assert.Equal((1, 1), (SaveBoxLoader.Load(null).freeHintCount, SaveBoxLoader.Load(null).reservHintCount));

        _hint.Show(true);
        _hint.SetReservMode();
        Assert.Equal("Reserv", Face);
        _button.Click();

        Assert.Equal([false, false], _granted);
        // The pair is the same as before the second press: the reserved face grants a hint but
        // changes neither count. The reserve is emptied by the explicit ClearReservHint call.
        Assert.Equal((1, 1), (SaveBoxLoader.Load(null).freeHintCount, SaveBoxLoader.Load(null).reservHintCount));
        HintSystem.ClearReservHint();
        Assert.Equal(0, SaveBoxLoader.Load(null).reservHintCount);
    }

    [Fact]
    public void The_button_pulses_after_its_delay_until_it_is_disabled()
    {
        _hint.ButtonFlashDelay = 1f;
        _hint.Show(true);
        Step(0.9);
        Assert.Equal(1f, _hint.Transform.LocalScale.X);

        // This brings the time to 1.25 s, a quarter second past the delay, when the growth must be
        // visible.
        Step(0.35);
        Assert.True(_hint.Transform.LocalScale.X > 1.01f);
        Step(1.5);
        Assert.InRange(_hint.Transform.LocalScale.X, 1f, HintSystem.FlashScale + 1e-4f);

        // Disabling in mid-pulse must put the scale back to exactly 1, or the button would keep a
        // swollen size.
        _hint.Disable();
        Assert.Equal(1f, _hint.Transform.LocalScale.X);
        Assert.False(_hint.Active);
        _button.Click();
        Assert.Empty(_granted);
    }

    private static void SetFreeHints(int aCount)
    {
        var save = SaveBoxLoader.Load(null);
        save.freeHintCount = aCount;
        SaveBoxLoader.Write(save);
    }
}
