/*
 * Sets up the UI registry, the fade and the HUD in code, then loads a tutorial level and presses
 * the hint button through queued pointer input. The save record and configuration are changed
 * before Load, since the button's face and the tutorial depend on them when the level starts. The
 * children of the tutorial object are its steps in order, each with a hand. A test waits until a
 * hand has pressed, then wakes the object itself, which finishes that step.
 */
using Engine;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Xunit;

namespace Game.Tests.Hints;

/// <summary>A tutorial level with the screens around play: the HUD's hint button plays the hand.</summary>
public sealed class HintHudLevelTests : HintsLevelTest
{
    /// <summary>
    /// Names of the sleeping objects in the order they must be woken; the index equals the child
    /// index of the step in the tutorial object.
    /// </summary>
    private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];

    public HintHudLevelTests()
    {
        var registry = new GameObject("UIManager");
        var ui = registry.AddComponent<UIManager>();
        var fadeRoot = new GameObject("TransitionController", registry.Transform);
        // The high sort order draws the cover above canvases of lower order, and with alpha 0 it
        // hides nothing until a fade begins.
        fadeRoot.AddComponent<Canvas>().SortOrder = 1000;
        fadeRoot.AddComponent<RectTransform>().Stretch();
        var cover = new GameObject("Cover", fadeRoot.Transform).AddComponent<Image>();
        cover.RectTransform.Stretch();
        cover.Color = Color.Black.WithAlpha(0);
        fadeRoot.AddComponent<TransitionController>();
        // The screens hang below the registry before Initialize and Activate run, and the HUD is
        // looked up only after both.
        HudScreens.AddTo(registry.Transform);
        ui.Initialize();
        ui.Activate();
        Hud = UIManager.Get<InGameController>()!;
    }

    private InGameController Hud { get; }

    private HintSystem Hint => Hud.HintSystem!;

    private static TutorialController Tutorial => Find<TutorialController>("Tutorial");

    /// <summary>Presses and releases the pointer over the middle of a widget, one frame each.</summary>
    private static void TapWidget(Component aWidget)
    {
        // The centre is read once before the press, so the release lands on the same point even if
        // the press moves or hides the widget.
        var at = aWidget.GetComponent<RectTransform>()!.ScreenRect.Center;
        Input.QueuePointer(PointerEventKind.Down, at);
        Frame();
        Input.QueuePointer(PointerEventKind.Up, at);
        Frame();
    }

    [Fact]
    public void The_hint_button_of_a_fresh_player_at_level_2_plays_the_hand_over_the_solution_in_order()
    {
        // The saved index counts from zero, so 1 is level 2.
        Save(s => s.displayLevelIndex = 1);
        Load("HintsTutorial");
        Assert.True(Hud.Active);
        Assert.Equal(("2", HintSystem.ButtonMode.Free), (Hint.TextFreeCount!.Value, Hint.CurButtonMode));
        Assert.False(Tutorial.Showing);

        TapWidget(Hint.SwitchButtonHint!);
        Assert.Equal(1, SaveBoxLoader.Load(null).freeHintCount);
        Assert.True(Tutorial.Showing);
        Assert.False(Hint.Active);

        var shown = new List<string>();
        for (var step = 0; step < _solution.Length; step++)
        {
            var hand = Tutorial.Transform.GetChild(step).GameObject.GetComponent<TutorialHandAnimation>()!;
            // The selection is read only once the hand has pressed, as the object need not be
            // marked before that.
            RunUntil(() => hand.PressCount > 0, 2, $"the hand of step {step + 1}");
            // Single throws when no object or more than one is selected, so this also checks that
            // the hand marks exactly one.
            shown.Add(GameObject.FindObjectsOfType<SleepWakeupEntity>(true).Single(e => e.Selected).Name);
            Wake(_solution[step]);
            Step(0.6);
        }

        Assert.Equal(_solution, shown);
        RunUntil(() => WinShownAt.Count > 0, 20, "the win");
    }

    [Fact]
    public void A_hint_tutorial_after_two_losses_plays_by_itself_and_keeps_the_button_away()
    {
        var fail = UIManager.Get<FailController>()!;
        // Two Show calls raise the fail count to 2 without playing and losing a level twice.
        fail.Show();
        fail.Show();
        Assert.Equal(2, fail.FailCount);
        Save(s => s.displayLevelIndex = 1);

        Load("HintsTutorial");
        // No tap is made; the tutorial has to start by itself within this time.
        Step(0.7);

        Assert.True(Tutorial.Showing);
        Assert.True(Tutorial.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(Hint.Active);
    }

    [Fact]
    public void In_step_mode_a_free_hint_plays_one_step_and_the_button_comes_back_in_its_reserved_face()
    {
        Config.HintStepMode = 1;
        Save(s => s.displayLevelIndex = 1);
        Load("HintsTutorial");

        TapWidget(Hint.SwitchButtonHint!);
        // Both counts change at the press, before the step is played: free hints go from 2 to 1
        // and the reserve from 0 to 1.
        Assert.Equal((1, 1), (SaveBoxLoader.Load(null).freeHintCount, SaveBoxLoader.Load(null).reservHintCount));
        var hand = Tutorial.Transform.GetChild(0).GameObject.GetComponent<TutorialHandAnimation>()!;
        RunUntil(() => hand.PressCount > 0, 2, "the hand of the first step");
        Wake("Ball");

        Assert.False(Tutorial.Showing);
        Assert.True(Hint.Active);
        // With the step done the button returns with its free face, one free hint being left.
        Assert.Equal(HintSystem.ButtonMode.Free, Hint.CurButtonMode);
        // The extra second would reveal a second hand that starts late.
        Step(1);
        Assert.False(Tutorial.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void In_step_mode_a_reload_shows_the_reserved_face_and_replays_the_step_without_spending_a_hint()
    {
        Config.HintStepMode = 1;
        Save(s =>
        {
            s.displayLevelIndex = 1;
            // A reserve of 1 is what an earlier press in step mode leaves in the save record, so
            // the level opens as it would after a reload.
            s.reservHintCount = 1;
        });
        Load("HintsTutorial");
        Assert.Equal(HintSystem.ButtonMode.Reserv, Hint.CurButtonMode);
        Assert.True(Hint.ReservContent!.ActiveSelf);

        TapWidget(Hint.SwitchButtonHint!);
        var hand = Tutorial.Transform.GetChild(0).GameObject.GetComponent<TutorialHandAnimation>()!;
        RunUntil(() => hand.PressCount > 0, 2, "the hand of the first step");
        Wake("Ball");

        // Neither count moved during the replay: there are still 2 free hints and 1 in reserve,
        // yet the button is back to its free face.
        Assert.Equal((2, 1), (SaveBoxLoader.Load(null).freeHintCount, SaveBoxLoader.Load(null).reservHintCount));
        Assert.False(Tutorial.Showing);
        Assert.Equal(HintSystem.ButtonMode.Free, Hint.CurButtonMode);
    }
}
